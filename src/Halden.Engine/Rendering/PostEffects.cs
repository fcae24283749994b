namespace Halden.Engine;

/// <summary>Treats the picture of the camera on the same object before later cameras draw over it.</summary>
public sealed class PostEffects : Behaviour
{
    /// <summary>
    /// How far, as a share of the picture's height, the glow may carry a pixel's light, with a little to spare. Its bright
    /// parts are a 180th of the height, each read a quarter of one and a pixel beside its middle; the blur reads 6.4 of them
    /// away and the one beyond each tap; and laying the glow on reads as far as the next of its texels, two of them. That is
    /// (0.25 + 7.4 + 2) / 180 of the height and a pixel, 40 pixels at 720 lines.
    /// </summary>
    public const float Reach = 0.06f;

    public bool Bloom { get; set; } = true;

    /// <summary>The brightness, from 0 to 1, above which things glow.</summary>
    public float BloomThreshold { get; set; } = 0.7f;

    public float BloomIntensity { get; set; } = 0.8f;
    public bool MotionBlur { get; set; }
}
