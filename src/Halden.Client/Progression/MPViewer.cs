namespace Halden.Client;

/// <summary>A face that sways, blinks, shows an expression and moves its mouth with the loudness of a voice.</summary>
public sealed class MPViewer : Behaviour
{
    /// <summary>The square layers of a face file, from left to right.</summary>
    enum Layer { Bust, OpenEyes, ClosedEyes, CalmBrows, RaisedBrows, KnitBrows, CalmMouth, Smile, OpenMouth, Worn }

    const float BlinkSeconds = 0.12f, ExpressionSeconds = 1, ListeningSeconds = 0.04f, SpeakingLevel = 0.035f;
    const int LayerCount = (int)Layer.Worn + 1;

    /// <summary>
    /// By expression index: how raised (or, below 0, knit) the brows are, and how much it smiles. The last is neutral.
    /// </summary>
    static readonly Vector2[] exprList = [new(0, 1), new(-1, 0), new(1, 0), new(1, 1), new(-1, 1), new(0.6f, 0), new(-0.6f, 0),
        new(0, 0)];

    readonly List<Picture> layers = [];
    Picture still;
    Sound? speech;
    Vector2 expression, wanted;
    float speechStart, nextBlink;

    /// <summary>
    /// Reads and decodes a portrait's face file on a spare thread, so that the screen that shows it opens without waiting:
    /// the still portrait shows meanwhile. Without a readable face file there is no strip, and the task fails with why.
    /// </summary>
    public static Task<Texture?> Load(Picture portrait)
    {
        if (portrait.Texture is not { Name.Length: > 0 } still) return Task.FromResult<Texture?>(null);
        if (!Storage.IsOpen) return Task.FromException<Texture?>(new InvalidOperationException("No data folder is open."));
        var path = Path.Combine(Storage.DataPath, "Resources", "face", Path.GetFileName(still.Name) + ".bin");
        return Task.Run<Texture?>(() =>
        {
            var strip = Texture.Decode(File.ReadAllBytes(path));
            // Where pictures are drawn, the face's first frame finds its pixels ready.
            if (Texture.DecodesAhead) _ = strip.Pixels;
            return strip;
        });
    }

    /// <summary>Puts the face of a strip that <see cref="Load"/> read over its portrait.</summary>
    public static MPViewer Put(Picture portrait, Texture strip)
    {
        var viewer = SceneObject.Spawn("Face", portrait.Object).Add(new MPViewer { still = portrait });
        // Counted rather than listed, and named without formatting: code over the enum would be compiled as the face comes.
        for (var layer = Layer.Bust; layer <= Layer.Worn; layer++)
            viewer.layers.Add(SceneObject.Spawn(layer.ToString(), viewer.Object)
                .Add(new Picture { Texture = strip, UvRect = new((float)layer / LayerCount, 0, 1f / LayerCount, 1) }));
        viewer.Pose();
        return viewer;
    }

    /// <summary>Moves the lips with a voice that started at that moment of the real clock.</summary>
    public void VoiceChange(string voiceName, float started)
    {
        (speech, speechStart) = (Audio.Find(voiceName)?.Sound, started);
        if (speech is null) Log.Warning($"MPVoice not found :{voiceName}");
    }

    public void ExprChange(int id) => wanted = exprList[(uint)id < exprList.Length ? id : 0];

    protected override void OnLateUpdate() => Pose();

    void Pose()
    {
        var now = Clock.RealTime;
        if (now > nextBlink + BlinkSeconds) nextBlink = now + Dice.Range(2f, 4.5f);
        expression = Maths.MoveTowards(expression.WithZ(), wanted.WithZ(), Clock.UnscaledDelta / ExpressionSeconds).XY;
        var (blinking, speaking, smiling) = (now >= nextBlink, Loudness(now - speechStart) > SpeakingLevel, expression.Y > 0.5f);
        Show(Layer.OpenEyes, !blinking);
        Show(Layer.ClosedEyes, blinking);
        Show(Layer.CalmBrows, Math.Abs(expression.X) <= 0.5f);
        Show(Layer.RaisedBrows, expression.X > 0.5f);
        Show(Layer.KnitBrows, expression.X < -0.5f);
        Show(Layer.CalmMouth, !speaking && !smiling);
        Show(Layer.Smile, !speaking && smiling);
        Show(Layer.OpenMouth, speaking);

        var side = Math.Min(still.Width, still.Height);
        foreach (var layer in layers) layer.Resize(side, side);
        Object.LocalPosition = still.LocalRect.Centre.WithZ();
        // The features drift a little over the head, which reads as a slow turn of the neck.
        var turn = new Vector3(MathF.Sin(now * 0.7f), MathF.Sin(now * 1.1f) / 2, 0) * side * 0.005f;
        for (var layer = Layer.OpenEyes; layer < Layer.Worn; layer++) layers[(int)layer].Object.LocalPosition = turn;
    }

    void Show(Layer layer, bool shown) => layers[(int)layer].Alpha = shown ? 1 : 0;

    float Loudness(float time)
    {
        if (speech is null || time + ListeningSeconds >= speech.Seconds) return 0;
        var rate = speech.SampleRate * speech.Channels;
        // By index: a span of the samples had the runtime compile its code for shorts as the shop first spoke.
        var (samples, from, count) = (speech.Samples, (int)(time * rate), (int)(ListeningSeconds * rate));
        float sum = 0;
        for (var i = from; i < from + count; i++) sum += Math.Abs((float)samples[i]);
        return sum / count / short.MaxValue;
    }
}
