namespace Halden.Engine;

/// <summary>Treats the picture of the camera on the same object before later cameras draw over it.</summary>
public sealed class PostEffects : Behaviour
{
    /// <summary>
    /// How far, as a share of the picture's height, the glow may carry a pixel's light, with room to spare: its blur, and
    /// the smaller pictures that it is worked out on, reach about two thirds of that.
    /// </summary>
    public const float Reach = 0.1f;

    public bool Bloom { get; set; } = true;

    /// <summary>The brightness, from 0 to 1, above which things glow.</summary>
    public float BloomThreshold { get; set; } = 0.7f;

    public float BloomIntensity { get; set; } = 0.8f;
    public bool MotionBlur { get; set; }
}
