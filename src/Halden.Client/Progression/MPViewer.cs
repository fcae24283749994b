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
    /// Puts the face of the portrait over it. Without a readable face file there is none, and the portrait stays.
    /// </summary>
    public static MPViewer? FaceChange(Picture portrait)
    {
        if (portrait.Texture is not { Name.Length: > 0 } still || Load(still.Name) is not { } strip) return null;
        var viewer = SceneObject.Spawn("Face", portrait.Object).Add(new MPViewer { still = portrait });
        foreach (var layer in Enum.GetValues<Layer>())
            viewer.layers.Add(SceneObject.Spawn($"{layer}", viewer.Object)
                .Add(new Picture { Texture = strip, UvRect = new((float)layer / LayerCount, 0, 1f / LayerCount, 1) }));
        viewer.Pose();
        return viewer;
    }

    public void VoiceChange(string voiceName)
    {
        (speech, speechStart) = (Audio.Find(voiceName)?.Sound, Clock.RealTime);
        if (speech is null) Log.Warning($"MPVoice not found :{voiceName}");
    }

    public void ExprChange(int id) => wanted = exprList[(uint)id < exprList.Length ? id : 0];

    protected override void OnLateUpdate() => Pose();

    static Texture? Load(string name)
    {
        try
        {
            return Texture.Decode(File.ReadAllBytes(Path.Combine(Storage.DataPath, "Resources", "face",
                Path.GetFileName(name) + ".bin")));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning($"Can not load specific face model. {error.Message}");
            return null;
        }
    }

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
        var heard = speech.Samples.AsSpan((int)(time * rate), (int)(ListeningSeconds * rate));
        float sum = 0;
        foreach (var sample in heard) sum += Math.Abs((float)sample);
        return sum / heard.Length / short.MaxValue;
    }
}
