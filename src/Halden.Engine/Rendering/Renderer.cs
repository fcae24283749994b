namespace Halden.Engine;

/// <summary>Draws its object with one material.</summary>
public abstract class Renderer : Behaviour, IDrawable
{
    PropertyBlock? properties;
    Material? material;

    // Not cloned along: a copy that asks for its own material must not get its original's.
    [Transient] Material? own;

    /// <summary>The material as others use it too; renderers that share one can share a draw call.</summary>
    public Material? SharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>A material that only this renderer uses: reading it replaces a shared one by a copy.</summary>
    public Material Material
    {
        get
        {
            if (own is null || !ReferenceEquals(own, material)) material = own = (material ?? DefaultMaterial).Copy();
            return own;
        }
        set => material = own = value;
    }

    /// <summary>Values that hold over the material's for this renderer alone.</summary>
    public PropertyBlock Properties => properties ??= new PropertyBlock();

    /// <summary>Multiplies the vertex colours without costing a draw call.</summary>
    public Color Tint { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    /// <summary>Which baked light map belongs to this renderer (-1: none), and its place in that map.</summary>
    public (int Index, Vector4 ScaleOffset) Lightmap { get; set; } = (-1, new(1, 1, 0, 0));

    /// <summary>The box around what is drawn, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether any camera has it in view, also in a run that draws nothing.</summary>
    public bool IsVisible
    {
        get
        {
            if (!IsRunning) return false;
            foreach (var camera in Camera.Sorted())
                if (camera.Shows(Object.Layer) && camera.Frustum.Touches(Bounds)) return true;
            return false;
        }
    }

    int IDrawable.Layer => Object.Layer;

    protected abstract Material DefaultMaterial { get; }

    protected Material DrawnMaterial => material ?? DefaultMaterial;

    public abstract void Draw(DrawList list);

    protected void Submit(DrawList list, DrawItem item)
    {
        item.Order = SortingOrder;
        item.Properties = properties is { IsEmpty: false } ? properties : null;
        if (Object.Layer == Layers.Ui && Object.GetInParents<IClipSource>() is { } source)
        {
            if (source.IsHeldBack) return;
            if (source.ClipArea is { } area) item.Clip = list.AddClip(area);
        }
        list.Add(item);
    }

    protected override void OnEnabled() => Drawables.Add(this);

    protected override void OnDisabled() => Drawables.Remove(this);
}

/// <summary>A panel that cuts the renderers below it on the UI layer, as it does its widgets.</summary>
public interface IClipSource
{
    ClipArea? ClipArea { get; }

    /// <summary>Whether it is first drawn in the next frame, and what it clips with it.</summary>
    bool IsHeldBack { get; }
}
