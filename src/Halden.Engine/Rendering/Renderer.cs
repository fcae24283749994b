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

    /// <summary>
    /// Holds the renderers at and below the object, inactive ones too, back until so many frames have been drawn, this one
    /// among them, as a popup made in this frame is held back for one (see <see cref="Panel.HoldBack"/>). What a popup's
    /// making puts into a scene that stands still can so show after the popup's first frame: the frames that make and
    /// first paint it draw the scene as it stood, and the next one draws the change, which the device then keeps at once
    /// (see <see cref="Released"/>).
    /// </summary>
    public static void HoldBack(SceneObject made, int frames = 1)
    {
        foreach (var renderer in made.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.framesHeldBack == 0) heldBack.Add(renderer);
            renderer.framesHeldBack = Math.Max(renderer.framesHeldBack, frames);
        }
    }

    /// <summary>Whether this frame draws renderers that were held back until now, and what they change shows in it.</summary>
    public static bool Released { get; private set; }

    /// <summary>Called once the frame has been drawn, or would have been, with the panels held back.</summary>
    internal static void ReleaseHeldBack()
    {
        Released = false;
        for (var i = heldBack.Count - 1; i >= 0; i--)
            if (--heldBack[i].framesHeldBack == 0)
            {
                heldBack.RemoveAt(i);
                Released = true;
            }
    }

    static readonly List<Renderer> heldBack = [];
    [Transient] int framesHeldBack;

    protected void Submit(DrawList list, DrawItem item)
    {
        if (framesHeldBack > 0) return;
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
