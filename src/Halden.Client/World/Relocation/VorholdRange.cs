namespace Halden.Client.Artkit;

/// <summary>The territory of a clan base: its tiles tinted, and a line around them.</summary>
public sealed class VorholdRange : Behaviour
{
    public MeshRenderer RangeRenderer;
    public LineRenderer line;

    static readonly PropertyId Emission = "_Emision";

    [Transient] int shownRange = -1;

    public void SetRange(int range)
    {
        line.Enabled = range > 0 && App.instance.Mode == App.SceneMode.WORLD;
        if (range == shownRange && RangeRenderer.Mesh != null) return;
        shownRange = range;
        RangeRenderer.Mesh = HexMeshMaker.MakeMeshWith(range + 1, RangeRenderer.Mesh ?? new());
        // The glow's texture repeats once a tile, however many tiles the territory spans.
        float scale = 0.5f / (2 * (range + 1));
        RangeRenderer.Properties.SetVector(Emission.Tiling, new(scale, scale, 0, 0));
        line.SetPoints([.. HexMeshMaker.Outline(range)]);
    }

    public void ClearObject() => line.Enabled = false;

    protected override SceneObject Layout() => new SceneObject()
        .With(RangeRenderer = new() { SharedMaterial = RelocationArt.Fill, Tint = GalaxyLooks.Gold.WithAlpha(0.06f),
        CastsShadow = false })
        .With(line = new() { InWorldSpace = false, Width = 0.2f, Color = GalaxyLooks.Gold, Enabled = false });
}
