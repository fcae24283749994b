namespace Halden.Engine;

/// <summary>A slider of two positions, off and on, that a tap turns over and a drag sets.</summary>
public sealed class Switch : Slider
{
    public Switch() => Steps = 2;

    public bool IsOn => Value >= 1;

    protected override void Grab() => Value = IsOn ? 0 : 1;
}
