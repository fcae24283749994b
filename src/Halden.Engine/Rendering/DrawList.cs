using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>What one camera draws in one frame: drawables add items, which are then sorted and joined into draw calls.</summary>
public sealed partial class DrawList
{
    readonly List<DrawItem> items = [];
    readonly List<SortKey> keys = [];
    readonly List<DrawCall> calls = [];
    readonly List<Instance> instances = [];
    readonly List<ScreenClip> clips = [];
    readonly List<int> unsortedScratch = [];
    readonly List<PixelArea> hidden = [];
    Frustum frustum;
    Matrix4x4 viewProjection;
    float upward;
    bool parallel;

    internal DrawList(Camera camera) => Camera = camera;

    public Camera Camera { get; private set; }
    public Vector3 CameraPosition { get; private set; }
    public Vector3 CameraRight { get; private set; }
    public Vector3 CameraUp { get; private set; }
    public Vector3 CameraForward { get; private set; }
    public PixelArea Viewport { get; private set; }

    /// <summary>The list is the sun's view, which only wants solid things that cast shadows; the rest is dropped.</summary>
    public bool IsShadowPass { get; private set; }

    /// <summary>For world-space triangles made anew each frame: add them here, then their <see cref="ScratchItem"/>.</summary>
    public Mesh Scratch { get; } = new() { Name = "Scratch" };

    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(calls);
    public ReadOnlySpan<Instance> Instances => CollectionsMarshal.AsSpan(instances);

    public ScreenClip ClipOf(in DrawItem item) => clips[item.Clip];

    /// <summary>
    /// The parts of the viewport that a later camera covers with opaque pixels, where what this one draws never shows, nor
    /// reaches what shows; they are filled at the near plane first.
    /// </summary>
    public ReadOnlySpan<PixelArea> Hidden => CollectionsMarshal.AsSpan(hidden);

    public bool Sees(in Bounds worldBounds) => frustum.Touches(worldBounds);

    /// <summary>Whether a ball of that radius around the point may show.</summary>
    public bool Sees(Vector3 centre, float radius) => frustum.Touches(centre, radius);

    /// <summary>How many pixels across a ball of that radius around the point shows, at most.</summary>
    public float PixelsAcross(Vector3 centre, float radius)
    {
        var depth = Vector4.Transform(centre, viewProjection).W;
        return !parallel && depth <= radius ? float.PositiveInfinity : radius * upward / depth * Viewport.Height;
    }

    public void Add(in DrawItem item)
    {
        if (item.IndexCount == 0 || clips[item.Clip].Box.IsEmpty) return;
        if (IsShadowPass && (item.Material.Blend != Blend.Opaque || !item.Material.DepthWrite)) return;
        if (hidden.Count > 0 && IsHidden(item)) return;
        keys.Add(KeyOf(item));
        items.Add(item);
    }

    /// <summary>An item for the scratch triangles from that index on. Neighbours with one material share a draw call.</summary>
    public DrawItem ScratchItem(int firstIndex, Material material, Vector3 centre) => new(Scratch, material, Matrix4x4.Identity)
    {
        FirstIndex = firstIndex,
        IndexCount = Scratch.Indices.Length - firstIndex,
        Centre = centre,
    };

    /// <summary>Covers the camera's view with the material, over everything else that it draws.</summary>
    public void Cover(Material material)
    {
        var first = Scratch.Indices.Length;
        var ahead = float.Lerp(Camera.Near, Camera.Far, 1e-4f);
        Scratch.AddQuad(Corner(-1, -1), Corner(-1, 2), Corner(2, 2), Corner(2, -1));
        Add(ScratchItem(first, material, CameraPosition) with { Queue = RenderQueue.Overlay });

        Vertex Corner(float x, float y) => new(Camera.ViewportToWorld(new Vector3(x, y, ahead)), Color.White, new(x, 1 - y));
    }

    /// <summary>
    /// Leaves out what lies behind a part of the viewport that a later camera covers with opaque pixels. The part is filled
    /// at the near plane before anything else, so that nothing behind it is shaded, and an item that would fall wholly
    /// inside it is dropped.
    /// </summary>
    internal void Hide(PixelArea area)
    {
        area = area.Within(Viewport);
        if (!area.IsEmpty) hidden.Add(area);
    }

    // Where the list draws anything at all.
    void FillHidden()
    {
        if (items.Count == 0) return;
        var ahead = float.Lerp(Camera.Near, Camera.Far, 1e-4f);
        foreach (var area in hidden)
        {
            var first = Scratch.Indices.Length;
            Scratch.AddQuad(Corner(area.X, area.Y), Corner(area.X, area.YMax), Corner(area.XMax, area.YMax), Corner(area.XMax, area.Y));
            var fill = ScratchItem(first, HiddenFill, CameraPosition) with { Queue = int.MinValue };
            keys.Add(KeyOf(fill));
            items.Add(fill);
        }

        Vertex Corner(int x, int y) => new(Camera.ScreenToWorld(new Vector3(x, y, ahead)), Color.Black);
    }

    // Only the depth: the colour there is never seen, and a software renderer writes depth alone for a third of the cost.
    static readonly Material HiddenFill = new(Shader.Unlit) { Name = "Hidden", Cull = Cull.None, WritesColour = false };

    // Only a mesh that is drawn where it lies, or only turned about its Y axis, has bounds that say where its pixels fall.
    // What a device may keep while the view rests stays: kept, it costs nothing, and dropped as a popup's plate comes and
    // goes, it would change the kept picture, which the device would then draw again in two frames.
    bool IsHidden(in DrawItem item)
    {
        var shader = item.Material.Shader;
        if (ReferenceEquals(item.Mesh, Scratch) || item.InSequence || item.Clip != 0 || (shader.MovesVertices && !shader.TurnsAboutY)
            || item.FirstIndex != 0 || item.IndexCount != item.Mesh.Indices.Length
            || item.Material.KeptAtRest) return false;
        var bounds = shader.TurnsAboutY ? item.Mesh.TurnedBounds : item.Mesh.Bounds;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        var toScreen = item.World * viewProjection;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector4.Transform(bounds.Min + bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1),
                toScreen);
            if (point.W <= 0) return false;
            (min, max) = (Vector2.Min(min, point.AsVector2() / point.W), Vector2.Max(max, point.AsVector2() / point.W));
        }
        var size = new Vector2(Viewport.Width, Viewport.Height);
        var (low, high) = (new Vector2(Viewport.X, Viewport.Y) + (min + Vector2.One) / 2 * size,
            new Vector2(Viewport.X, Viewport.Y) + (max + Vector2.One) / 2 * size);
        foreach (var area in hidden)
            if (low.X >= area.X && low.Y >= area.Y && high.X <= area.XMax && high.Y <= area.YMax) return true;
        return false;
    }

    /// <summary>Answers the number that items use to be drawn only inside the area.</summary>
    public int AddClip(in ClipArea clip)
    {
        var half = clip.Area.Size / 2;
        var centre = clip.Area.Centre;
        var fromUnit = Matrix4x4.CreateScale(half.X, half.Y, 1) * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0) * clip.Space;
        var toScreen = fromUnit * viewProjection;

        // A panel is flat, and its scale along z may well be 0.
        fromUnit.Z = new Vector4(Vector3.Normalize(Vector3.Cross(fromUnit.X.AsVector3(), fromUnit.Y.AsVector3())), 0);
        if (half.X <= 0 || half.Y <= 0 || !Matrix4x4.Invert(fromUnit, out var toUnit) || float.IsNaN(toUnit.M11))
        {
            clips.Add(default);
            return clips.Count - 1;
        }

        var rows = Matrix4x4.Transpose(toUnit);
        var fillsItsBox = Camera.Orthographic && MathF.Abs(toScreen.M12) + MathF.Abs(toScreen.M21) < 1e-5f;
        var sharpness = half / Vector2.Max(clip.Softness, half / 10_000);
        clips.Add(new ScreenClip(BoxAround(toScreen), rows.X, rows.Y, sharpness, clip.Softness != default || !fillsItsBox));
        return clips.Count - 1;
    }

    internal void Begin(Camera camera, in Matrix4x4 projection, PixelArea viewport, bool isShadowPass = false)
    {
        (Camera, viewProjection, Viewport, IsShadowPass) = (camera, projection, viewport, isShadowPass);
        frustum = new Frustum(projection);
        // What a unit of the world upright on the view at a depth of one makes of the viewport's height, two for all of it;
        // a parallel view's depth is one everywhere.
        upward = new Vector3(projection.M12, projection.M22, projection.M32).Length();
        parallel = projection.M14 == 0 && projection.M24 == 0 && projection.M34 == 0;
        var eye = camera.Object;
        (CameraPosition, CameraRight, CameraUp, CameraForward) = (eye.Position, eye.Right, eye.Up, eye.Forward);
        items.Clear();
        keys.Clear();
        calls.Clear();
        instances.Clear();
        Scratch.Clear();
        hidden.Clear();
        clips.Clear();
        clips.Add(new ScreenClip { Box = viewport });
    }

    PixelArea BoxAround(in Matrix4x4 unitToScreen)
    {
        Vector2 min = new(1), max = new(-1);
        for (var corner = 0; corner < 4; corner++)
        {
            var point = Vector4.Transform(new Vector2(corner % 2 * 2 - 1, corner / 2 * 2 - 1), unitToScreen);
            if (point.W <= 0) return Viewport;
            (min, max) = (Vector2.Min(min, point.AsVector2() / point.W), Vector2.Max(max, point.AsVector2() / point.W));
        }
        (min, max) = (ToPixels(min), ToPixels(max));
        return PixelArea.Between((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);

        Vector2 ToPixels(Vector2 point) => new Vector2(Viewport.X, Viewport.Y) + Vector2.Round(
            (Vector2.Clamp(point, -Vector2.One, Vector2.One) + Vector2.One) / 2 * new Vector2(Viewport.Width, Viewport.Height));
    }
}
