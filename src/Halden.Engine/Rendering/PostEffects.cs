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

    /// <summary>
    /// Whether a software renderer works the glow out on the processor, from the frame read back, rather than in passes of
    /// its own: one wait for all of its threads instead of three, and no pass over the whole window, for the drawing
    /// thread's reading the frame and sharing the arithmetic with a few spare threads. It pays where a frame's pixels cost
    /// the renderer more than its drawing thread's calls, as over the map's and a battle's wide skies.
    /// </summary>
    public bool GlowsOnProcessor { get; set; }

    public bool MotionBlur { get; set; }
}
