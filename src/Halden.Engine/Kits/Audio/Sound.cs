namespace Halden.Engine;

/// <summary>A sound as interleaved 16-bit PCM. Its length is known at once; its samples are decoded when first played.</summary>
public sealed class Sound : Asset
{
    readonly Lazy<short[]> samples;

    public Sound(string name, int sampleRate, int channels, int frameCount, Func<short[]> decode)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = frameCount;
        samples = new(decode);
    }

    public Sound(string name, int sampleRate, int channels, short[] samples)
        : this(name, sampleRate, channels, samples.Length / channels, () => samples) { }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>The number of samples in each channel.</summary>
    public int FrameCount { get; }

    public float Seconds => (float)FrameCount / SampleRate;
    public short[] Samples => samples.Value;
}
