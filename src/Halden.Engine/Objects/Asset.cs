namespace Halden.Engine;

/// <summary>A named resource (picture, mesh, material, sound). Copies of an object share its assets.</summary>
[SharedByCopies]
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name} {Name}";
}
