namespace Halden.Engine;

/// <summary>A sun, shining along its object's forward. A camera takes the brightest that shares a layer with it.</summary>
public sealed class Light : Behaviour
{
    static readonly List<Light> Shining = [];

    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;
    public int CullingMask { get; set; } = Layers.All;

    internal static Light? BrightestFor(int cullingMask)
    {
        Light? brightest = null;
        foreach (var light in Shining)
            if ((light.CullingMask & cullingMask) != 0 && (brightest is null || light.Intensity > brightest.Intensity))
                brightest = light;
        return brightest;
    }

    protected override void OnEnabled() => Shining.Add(this);

    protected override void OnDisabled() => Shining.Remove(this);
}
