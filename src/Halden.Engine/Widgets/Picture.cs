namespace Halden.Engine;

/// <summary>
/// Draws a texture of its own; without one, its material's main texture, or nothing if it has no material either.
/// </summary>
public class Picture : Widget
{
    static readonly PropertyId PhaseProperty = "_Phase";

    public Texture? Texture { get; set => Change(ref field, value); }

    /// <summary>The part of the texture that shows, in fractions from its lower left corner.</summary>
    public Rect UvRect { get; set => Change(ref field, value); } = new(0, 0, 1, 1);

    /// <summary>Fits the picture inside the rectangle instead of stretching it.</summary>
    public bool KeepsAspect { get; set => Change(ref field, value); }

    /// <summary>
    /// How far the picture has appeared, from 0 to 1. A material with "_Phase" decides how; otherwise it fades.
    /// </summary>
    public float Phase
    {
        get;
        set
        {
            Change(ref field, value);
            if (MaterialHasPhase) Material?.SetFloat(PhaseProperty, value);
        }
    } = 1;

    bool MaterialHasPhase => Material?.HasProperty(PhaseProperty) == true;

    public void UseNaturalSize()
    {
        if (Texture is { } texture) Resize(texture.Width, texture.Height);
    }

    internal override void Draw(Painter painter)
    {
        var color = MaterialHasPhase ? DrawnColor : DrawnColor.WithAlpha(DrawnColor.A * Phase);
        if ((Texture ?? Material?.MainTexture) is not { } texture)
        {
            if (Material is not null) painter.Fill(painter.Snap(DrawnRect), color);
            return;
        }
        var rect = KeepsAspect ? DrawnRect.Fit(new Vector2(texture.Width, texture.Height) * Vector2.Abs(UvRect.Size)) : DrawnRect;
        painter.Quad(painter.Snap(rect), texture, new Rect(0, 1, 1, -1).Part(UvRect), color);
    }
}
