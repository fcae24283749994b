using System.Runtime.InteropServices;

namespace Halden.Engine;

// Each drawn frame the panel notes how its widgets stand, and paints them anew only if that differs from the last note.
partial class Panel
{
    readonly record struct Placed(Widget Widget, int Version, Matrix4x4 Matrix, float Alpha, int Depth, int Sequence);

    /// <summary>Widgets in the world are seen at any distance, so they are rasterised with some reserve.</summary>
    const float WorldOversampling = 2;

    /// <summary>Text effects and overflowing text may reach a little beyond a widget's rectangle.</summary>
    const float CullingMargin = 8;

    const int WorldQueue = RenderQueue.Transparent + 100;

    static readonly List<Placed> seen = [];
    static int orderedFrame = -1;

    [Transient] List<Placed>? painted;
    [Transient] Painter? painter;
    [Transient] int atlasGeneration;
    [Transient] bool paintedHoles, paintedWhole;

    /// <summary>How often the panel has built its triangles.</summary>
    [field: Transient] public int Repaints { get; private set; }

    public ClipArea? ClipArea => Window is { } window ? new ClipArea(Object.WorldMatrix, window, Softness) : null;

    int IDrawable.Layer => (Root?.Object ?? Object).Layer;

    Vector2 Softness => Clips || outer is null ? ClipSoftness : outer.Softness;

    void IDrawable.Draw(DrawList list)
    {
        if ((Root is not null && list.Camera != Root.Camera) || IsHeldBack) return;
        float alpha = Alpha * (Object.Parent?.GetInParents<UiRect>()?.FinalAlpha ?? 1);
        if (alpha <= FaintestAlpha || list.IsShadowPass) return;
        if (orderedFrame != Clock.Frame) Ordered();
        orderedFrame = Clock.Frame;
        var canvas = Repaint(holes: alpha >= OpaqueArea.Whole);
        if (canvas.Batches.Count == 0 || (Root is null && !list.Sees(WorldBounds(canvas.Mesh.Bounds)))) return;
        if (Root is null && KeptWhole && CutByViewEdge(list.Camera, canvas.Mesh.Bounds)) return;

        var world = Root is null ? Object.WorldMatrix : OnPixelGrid(Object.WorldMatrix, list.CameraPosition.XY);
        int clip = ClipArea is { } area ? list.AddClip(area) : 0;
        foreach (var batch in canvas.Batches)
        {
            list.Add(new DrawItem(canvas.Mesh, batch.Material, world)
            {
                FirstIndex = batch.FirstIndex, IndexCount = batch.IndexCount, Texture = batch.Texture, Clip = clip,
                Tint = Color.White.WithAlpha(alpha), InSequence = true,
                Queue = Root is null ? QueueOverride ?? WorldQueue : RankedQueue, Order = Root is null ? EffectiveDepth : rank,
            });
        }
    }

    bool CutByViewEdge(Camera camera, Bounds local)
    {
        var view = camera.Viewport;
        if (view.X <= 0 && view.Y <= 0 && view.Right >= 1 && view.Top >= 1) return false;
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var point = local.Min + local.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1);
            var seen = camera.WorldToViewport(Object.ToWorld(point));
            if (seen.Z <= 0) return false;
            (low, high) = (Vector2.Min(low, seen.AsVector2()), Vector2.Max(high, seen.AsVector2()));
        }
        return (view.X > 0 && low.X < 0) || (view.Right < 1 && high.X > 1) || (view.Y > 0 && low.Y < 0)
            || (view.Top < 1 && high.Y > 1);
    }

    static Matrix4x4 OnPixelGrid(in Matrix4x4 world, Vector2 eye)
    {
        // An odd window's middle lies on half a pixel. It goes down as the edges go up, so a backdrop leaves no gap.
        var corner = eye - UiRoot.Size / 2;
        var nudge = new Vector2(0.05f / UiRoot.PixelScale);
        var origin = corner + Painter.Snap(world.Translation.XY - corner - nudge, UiRoot.PixelScale);
        return world with { M41 = origin.X, M42 = origin.Y };
    }

    Bounds WorldBounds(Bounds local) =>
        new(Object.ToWorld(local.Centre), new Vector3((local.Size * Object.WorldScale).Length()));

    /// <param name="holes">Whether the panel is drawn at full alpha, so that what its opaque widgets hide may be left out.</param>
    Painter Repaint(bool holes)
    {
        Atlas.Tidy();
        seen.Clear();
        var margin = new Vector2(CullingMargin);
        Rect? view = Window is { } window ? Rect.Between(window.Min - margin, window.Max + margin) : null;
        Collect(Object, Matrix4x4.Identity, 1, view);
        painted ??= [];
        // A clip window that stands square on the screen, with hard edges, is only the renderer's scissor: inside it a
        // pixel is drawn as if nothing clipped, so opaque pixels may go unblended there too, as a list's rows.
        var whole = holes && Root is not null && (Window is null || Softness == default && Object.WorldMatrix is { M12: 0, M21: 0 });
        if (painter is not null && atlasGeneration == Atlas.Generation && paintedHoles == holes && paintedWhole == whole
            && CollectionsMarshal.AsSpan(seen).SequenceEqual(CollectionsMarshal.AsSpan(painted))) return painter;

        Repaints++;
        (atlasGeneration, paintedHoles, paintedWhole) = (Atlas.Generation, holes, whole);
        painted.Clear();
        painted.AddRange(seen);
        seen.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Sequence - b.Sequence);
        painter ??= new Painter();
        var scale = UiRoot.PixelScale * (Root is null ? WorldOversampling : 1);
        painter.Begin(scale, whole);
        for (var i = holes ? seen.Count - 1 : -1; i >= 0; i--)
            if (seen[i] is { Alpha: >= OpaqueArea.Whole, Matrix: { M12: 0, M21: 0 } } && OpaqueArea.Inside(seen[i].Widget) is { } inside)
                painter.Hide(Planar.Transform(inside, seen[i].Matrix), before: i);
        foreach (var placed in seen) painter.Paint(placed.Widget, placed.Matrix, placed.Alpha);
        painter.End();
        return painter;
    }

    void Collect(SceneObject item, in Matrix4x4 matrix, float alpha, in Rect? view)
    {
        if (item.Get<Widget>() is { } widget)
        {
            if ((alpha *= widget.Alpha) <= FaintestAlpha) return;
            var rect = widget.LocalRect;
            bool inView = view is not { } limit || limit.Overlaps(Planar.Transform(rect, matrix));
            if (widget.IsRunning && inView) seen.Add(new Placed(widget, widget.Version, matrix, alpha, widget.Depth, seen.Count));
            if (!inView && widget.Encloses) return;
        }
        for (int i = 0; i < item.ChildCount; i++)
            if (item.Child(i) is { Active: true } child && child.Get<Panel>() is null)
                Collect(child, Planar.Descend(matrix, child), alpha, view);
    }
}
