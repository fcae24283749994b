namespace Halden.Content;

public enum Wave { Sine, Triangle, Square, Saw }

/// <summary>Oscillators, and the instruments and stock effects made of them. Notes are written "C4", "F#3", "Bb5".</summary>
public static class Synth
{
    /// <summary>Eighth notes in each chord of <see cref="Music"/>: two bars.</summary>
    const int StepsPerChord = 16;

    static readonly Vector2[] Vowels = [new(730, 1090), new(530, 1840), new(300, 2200), new(570, 840), new(340, 900)];

    public static float Hertz(string note) => 440 * MathF.Pow(2,
        ("C D EF G A B".IndexOf(note[0]) + (note[1] == '#' ? 1 : note[1] == 'b' ? -1 : 0) - 9) / 12f + (note[^1] - '4'));

    /// <summary>A steady tone, or one gliding to a second pitch.</summary>
    public static Clip Tone(float hertz, float seconds, Wave wave = Wave.Sine, float? to = null, float vibrato = 0)
    {
        var (phase, glide) = (0f, MathF.Log((to ?? hertz) / hertz) / seconds);
        return Clip.Of(seconds, t =>
        {
            var step = hertz * MathF.Exp(glide * t) * (1 + vibrato * float.SinPi(12 * t)) / Clip.Rate;
            phase = (phase + step) % 1;
            return wave switch
            {
                Wave.Triangle => Triangle(phase, step),
                Wave.Square => (Saw(phase, step) - Saw((phase + 0.5f) % 1, step)) * 0.7f,
                Wave.Saw => Saw(phase, step),
                _ => float.SinPi(2 * phase),
            };
        });
    }

    public static Clip Hiss(float seconds, int seed = 1)
    {
        var random = new Random(seed);
        return Clip.Of(seconds, _ => random.NextSingle() * 2 - 1);
    }

    public static Clip Blip(float hertz, float seconds = 0.09f, float? to = null) =>
        (Tone(hertz, seconds, to: to) + Tone(hertz * 2, seconds, to: to * 2) * 0.18f).Decay(3);

    /// <summary>A struck bell; a high one rings purer, so that none of its overtones passes what the clip holds.</summary>
    public static Clip Bell(float hertz, float seconds = 0.7f)
    {
        var brightness = Math.Clamp((Clip.Rate / 2f / hertz - 1) / 3 - 1.5f, 0, 1.3f);
        return Clip.Of(seconds, t =>
            MathF.Sin(MathF.Tau * hertz * t + brightness * MathF.Exp(-9 * t) * MathF.Sin(MathF.Tau * hertz * 3 * t))).Decay(4);
    }

    public static Clip Pluck(float hertz, float seconds = 0.4f) =>
        Tone(hertz, seconds, Wave.Saw).LowPass(hertz * 7, hertz).Decay(4);

    public static Clip Brass(float hertz, float seconds = 0.5f) =>
        Chorus(hertz, seconds).LowPass(hertz * 5, hertz * 2).Fade(0.03f, seconds * 0.6f);

    public static Clip Pad(float hertz, float seconds = 2) =>
        Chorus(hertz, seconds).LowPass(hertz * 2.5f).Fade(seconds * 0.35f, seconds * 0.4f);

    /// <summary>Struck metal.</summary>
    public static Clip Clank(float hertz, float seconds = 0.3f) =>
        Clip.Mix(new[] { 1, 1.51f, 2.32f, 3.17f, 4.43f }
            .Select(ratio => Tone(hertz * ratio, seconds / MathF.Sqrt(ratio)).Decay(6) * (0.6f / ratio)))
        + Hiss(0.03f).BandPass(hertz * 4).Decay() * 0.5f;

    public static Clip Thump(float hertz = 130, float seconds = 0.3f) => Tone(hertz, seconds, to: hertz * 0.3f).Decay(4);

    /// <summary>Air rushing past; a band of noise that glides, without the hiss far above it.</summary>
    public static Clip Whoosh(float from, float to, float seconds = 0.3f) =>
        Hiss(seconds).BandPass(from, to).LowPass(2 * MathF.Max(from, to)).Fade(seconds * 0.45f, seconds * 0.55f);

    public static Clip Zap(float from, float to, float seconds = 0.25f) =>
        Tone(from, seconds, Wave.Saw, to).LowPass(5000, 1200).Decay(3);

    /// <summary>Machinery running.</summary>
    public static Clip Hum(float hertz, float seconds = 0.8f, float? to = null) =>
        (Tone(hertz, seconds, Wave.Saw, to) + Tone(hertz * 1.51f, seconds, Wave.Triangle, to * 1.5f) * 0.5f)
            .LowPass(MathF.Max(hertz, to ?? 0) * 5).Fade(seconds * 0.25f, seconds * 0.5f) * 0.6f;

    /// <summary>An explosion; the longer, the deeper.</summary>
    public static Clip Boom(float seconds = 1, int seed = 1) =>
        ((Hiss(seconds, seed).LowPass(3200 / MathF.Sqrt(seconds), 90) * 1.6f).Decay(3) + Thump(110, seconds * 0.7f)).Distort(2);

    /// <summary>Notes one after another ("-" rests), by default on bells. A step of 0 gives a chord.</summary>
    public static Clip Notes(string notes, float step = 0.08f, float ring = 0.6f, Func<float, float, Clip>? instrument = null) =>
        Clip.Arrange(notes.Split(' ').Index().Where(note => note.Item != "-")
            .Select(note => (note.Index * step, (instrument ?? Bell)(Hertz(note.Item), ring))));

    /// <summary>Wordless radio chatter: about 100 Hz for a deep voice, 220 for a high one.</summary>
    public static Clip Speech(float pitch, int syllables, int seed = 1)
    {
        var random = new Random(seed);
        var speech = Hiss(0.04f).BandPass(2400).Decay() * 0.3f;
        for (var i = 0; i < syllables; i++)
        {
            var (from, to) = (Vowels[random.Next(Vowels.Length)], Vowels[random.Next(Vowels.Length)]);
            var last = i == syllables - 1;
            var (seconds, hertz) =
                (last ? 0.24f : 0.09f + 0.08f * random.NextSingle(), pitch * (0.95f + 0.25f * random.NextSingle()));
            var throat = Tone(hertz, seconds, Wave.Saw, hertz * (last ? 0.78f : 1.04f));
            var vowel = throat.BandPass(from.X, to.X, 5) + throat.BandPass(from.Y, to.Y, 7) * 0.7f;
            var consonant = Hiss(0.03f, seed + i).BandPass(1500 + 2500 * random.NextSingle()).Decay(2) * 0.25f;
            speech = speech.Then(consonant + vowel.Fade(0.02f, 0.04f).After(0.01f));
        }
        return speech.Then(Blip(1500, 0.05f).After(0.04f) * 0.15f).HighPass(260).Distort(1.5f);
    }

    /// <summary>The tempo at which <see cref="Music"/> plays its chords once through in that many seconds.</summary>
    public static float TempoFor(string chords, float seconds) => 30f * StepsPerChord * chords.Split(", ").Length / seconds;

    /// <summary>
    /// A loop of pads, bass and a wandering arpeggio over chords ("A3 C4 E4, F3 A3 C4"), two bars each.
    /// Drive, from 0 to 1, brings in a pulsing bass and drums.
    /// </summary>
    public static Clip Music(string chords, float tempo, float drive = 0, int seed = 1)
    {
        var (random, step) = (new Random(seed), 30 / tempo);
        var (kick, snare, hat) =
            (Thump(120, 0.35f), Hiss(0.2f).BandPass(1700, 900, 1).Decay(), Hiss(0.05f).HighPass(6000).Decay());
        var motif = Enumerable.Range(0, StepsPerChord)
            .Select(i => i % 4 == 0 || random.NextSingle() < 0.4f + drive / 3 ? random.Next(12) : -1).ToArray();
        var progression = chords.Split(", ");
        return Clip.Arrange(Score()).Loop(step * StepsPerChord * progression.Length);

        // Read by the mix one note at a time, so that no more than one is held.
        IEnumerable<(float, Clip)> Score()
        {
            foreach (var (index, chord) in progression.Index())
            {
                var (notes, length) = (chord.Split(' ').Select(Hertz).ToArray(), step * StepsPerChord);
                // Pads swell, so each starts early; the first one wraps round from the end of the loop.
                var early = (index + progression.Length - 0.25f) % progression.Length * length;
                foreach (var hertz in notes) yield return (early, Pad(hertz, length * 1.55f) * 0.3f);
                yield return (index * length, Tone(notes[0] / 2, length * 1.1f, Wave.Triangle).Fade(0.3f, 0.8f) * 0.25f);
                for (var i = 0; i < StepsPerChord; i++)
                {
                    var at = index * length + i * step;
                    if (motif[i] >= 0)
                        yield return (at, Bell(notes[(motif[i] + index) % notes.Length] * (motif[i] > 8 ? 4 : 2), 1.2f)
                            .Echo(step * 1.5f) * 0.13f);
                    if (drive == 0) continue;
                    yield return (at, Pluck(notes[0] / (i % 8 == 6 ? 1 : 2), step * 1.3f) * (0.7f * drive));
                    yield return (at, hat * (drive * (i % 2 == 1 ? 0.2f : 0.08f)));
                    if (i % 8 is 0 or 3) yield return (at, kick * (0.9f * drive));
                    if (i % 8 == 4 || i == StepsPerChord - 1) yield return (at, snare * (0.8f * drive * drive));
                }
            }
        }
    }

    static Clip Chorus(float hertz, float seconds) =>
        (Tone(hertz * 0.996f, seconds, Wave.Saw) + Tone(hertz * 1.004f, seconds, Wave.Saw)) * 0.5f;

    /// <summary>
    /// A sawtooth made of only those harmonics that the clip's rate can hold, the highest faded out, so that none folds
    /// back as a false, unrelated tone, and none pops in or out as the pitch glides.
    /// </summary>
    static float Saw(float phase, float step) => -2 / MathF.PI * Harmonics(phase, step, odd: false);

    /// <summary>A triangle wave, made as <see cref="Saw"/> is.</summary>
    static float Triangle(float phase, float step) => 8 / (MathF.PI * MathF.PI) * Harmonics(phase, step, odd: true);

    /// <summary>The sum of sines falling as 1/n, or of odd cosines falling as 1/n², up to the highest pitch held.</summary>
    static float Harmonics(float phase, float step, bool odd)
    {
        var (sine, cosine) = MathF.SinCos(MathF.Tau * phase);
        // Each next harmonic follows from the two before it, which spares a sine for each.
        var (lastSine, nthSine, lastCosine, nthCosine, sum) = (0f, sine, 1f, cosine, 0f);
        for (var harmonic = 1; harmonic * step < 0.5f; harmonic++)
        {
            var fade = 1 - Noise.Step(0.4f, 0.5f, harmonic * step);
            if (!odd) sum += nthSine / harmonic * fade;
            else if (harmonic % 2 == 1) sum += nthCosine / (harmonic * harmonic) * fade;
            (lastSine, nthSine) = (nthSine, 2 * cosine * nthSine - lastSine);
            (lastCosine, nthCosine) = (nthCosine, 2 * cosine * nthCosine - lastCosine);
        }
        return sum;
    }
}
