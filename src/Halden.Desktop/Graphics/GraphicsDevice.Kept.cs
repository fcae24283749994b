using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halden.Desktop;

unsafe partial class GraphicsDevice
{
    /// <summary>
    /// A software renderer pays for every pixel, and the planet's ground covers a third of the window with three pictures
    /// read for each pixel. While nothing that a pass's calls of shaders <see cref="Shader.KeptAtRest"/> hang on changes,
    /// their picture and depth are kept on a canvas of their own and copied under the rest of the pass, which is then
    /// drawn over them in depth as before. Where the sun's picture changed, under the casters that move, they are drawn
    /// again inside the part of the window that reads those texels.
    /// </summary>
    readonly Surface kept = new(SurfaceKind.Canvas);

    /// <summary>Each kept triangle in the world and on the sun's picture, in texels, with its box there.</summary>
    readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector2 SunA, Vector2 SunB, Vector2 SunC, PixelArea Sun, int Call)> keptTriangles = [];

    /// <summary>The parts of the viewport to draw again, each with the kept calls (by their order among them) that reach it.</summary>
    readonly List<(PixelArea Area, ulong Calls)> keptParts = [];

    /// <summary>How far from a triangle's texels its pixels may read: the bias along the normal, and the filter's texel.</summary>
    Vector2 keptReach;

    Matrix4x4 keptViewProjection;

    /// <summary>Where the moving casters fell on the sun's picture the frame before.</summary>
    readonly List<PixelArea> moversBefore = [];

    /// <summary>Counts the frames whose sun's picture was drawn whole, which may have changed anywhere.</summary>
    int shadowsRedrawn;

    int keptLooksBefore;
    bool keptHeld;

    /// <summary>Whether a software renderer keeps what stands still (on by default); off, such calls are drawn with the rest.</summary>
    public static bool KeepsStill { get; set; } = true;

    /// <summary>
    /// Copies the kept calls' picture and depth into the pass's viewport, drawing what changed first, and answers whether
    /// it did: then the pass needs no wipe and leaves those calls out. Looks that have only just come to rest are drawn
    /// with the pass as before, so that a moving view pays nothing for this.
    /// </summary>
    bool DrawKept(CameraPass pass, Color background)
    {
        var list = pass.List;
        if (!KeepsStill) return false;
        var looks = IsSoftware && target == canvas && list.Viewport == target.Area ? KeptLooks(pass) : 0;
        var still = looks != 0 && looks == keptLooksBefore;
        keptLooksBefore = looks;
        if (!still)
        {
            keptHeld = false;
            return false;
        }

        var area = list.Viewport;
        kept.Sized(area.Width, area.Height);
        if (!keptHeld)
        {
            MeasureKept(pass);
            DrawKept(pass, area, background);
            keptHeld = true;
        }
        else if (pass.Shadows is not null)
        {
            keptParts.Clear();
            foreach (var sun in moversBefore) AddPart(Seen(sun, area));
            foreach (var sun in moversDrawn) AddPart(Seen(sun, area));
            foreach (var (part, calls) in keptParts) DrawKept(pass, part, background, calls);
        }
        kept.CopyAllTo(target);
        return true;
    }

    static bool IsKept(in DrawItem item) => item.Material is { Shader.KeptAtRest: true, Blend: Blend.Opaque, DepthTest: true,
        DepthWrite: true, WritesColour: true };

    /// <summary>Adds a part to draw again, joined with those that it overlaps.</summary>
    void AddPart((PixelArea Area, ulong Calls) part)
    {
        if (part.Area.IsEmpty) return;
        for (var i = keptParts.Count - 1; i >= 0; i--)
        {
            if (keptParts[i].Area.Within(part.Area).IsEmpty) continue;
            part = (part.Area.Join(keptParts[i].Area), part.Calls | keptParts[i].Calls);
            keptParts.RemoveAt(i);
        }
        keptParts.Add(part);
    }

    /// <summary>Wipes the part of the kept canvas and draws the kept calls in it again, or those of the mask.</summary>
    void DrawKept(CameraPass pass, PixelArea part, Color background, ulong calls = ulong.MaxValue)
    {
        var list = pass.List;
        kept.DrawIn(list.Viewport);
        Gl.Scissor(part.X, part.Y, part.Width, part.Height);
        Gl.DepthMask(1);
        Gl.ColorMask(1, 1, 1, 1);
        Gl.ClearColor(background.R, background.G, background.B, 1);
        Gl.Clear(Gl.DepthBit | Gl.ColorBit);
        var order = -1;
        foreach (ref readonly var call in list.Calls)
        {
            if (!IsKept(call.Item) || (calls & 1ul << Math.Min(++order, 63)) == 0) continue;
            var clip = list.ClipOf(call.Item);
            var box = clip.Box.Within(part);
            if (box.IsEmpty || Compiled(call.Item.Material.Shader).ProgramFor(call.Item, pass.Shadows is not null, clip.IsSoft)
                    is not { } program)
                continue;
            Gl.Scissor(box.X, box.Y, box.Width, box.Height);
            Issue(program, call, clip);
        }
    }

    /// <summary>
    /// The pixels of the kept triangles that read any of the sun's texels in the area: the part of each triangle whose
    /// texels lie within reach of the area, which the sun's parallel projection makes a polygon, seen from the camera.
    /// </summary>
    (PixelArea Area, ulong Calls) Seen(PixelArea sun, PixelArea viewport)
    {
        var (low, high) = (new Vector2(sun.X, sun.Y) - keptReach, new Vector2(sun.XMax, sun.YMax) + keptReach);
        var box = PixelArea.Between((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y), (int)MathF.Ceiling(high.X), (int)MathF.Ceiling(high.Y));
        Span<(Vector3 World, Vector2 Sun)> polygon = stackalloc (Vector3, Vector2)[12], cut = stackalloc (Vector3, Vector2)[12];
        var (seen, calls) = (default(PixelArea), 0ul);
        foreach (var (a, b, c, sunA, sunB, sunC, texels, call) in keptTriangles)
        {
            if (texels.Within(box).IsEmpty) continue;
            (polygon[0], polygon[1], polygon[2]) = ((a, sunA), (b, sunB), (c, sunC));
            var count = 3;
            for (var side = 0; side < 4 && count > 0; side++)
            {
                var (axis, limit, below) = (side & 1, side < 2 ? low : high, side >= 2);
                count = Cut(polygon[..count], cut, axis, limit[axis], below);
                cut[..count].CopyTo(polygon);
            }
            if (count > 0) calls |= 1ul << Math.Min(call, 63);
            for (var i = 0; i < count; i++)
            {
                var clip = Vector4.Transform(new Vector4(polygon[i].World, 1), keptViewProjection);
                if (clip.W < 1e-4f) return (viewport, ulong.MaxValue);
                var pixel = (clip.AsVector2() / clip.W * 0.5f + new Vector2(0.5f)) * new Vector2(viewport.Width, viewport.Height);
                seen = seen.Join(PixelArea.Between(viewport.X + (int)MathF.Floor(pixel.X) - 2, viewport.Y + (int)MathF.Floor(pixel.Y) - 2,
                    viewport.X + (int)MathF.Ceiling(pixel.X) + 2, viewport.Y + (int)MathF.Ceiling(pixel.Y) + 2));
            }
        }
        return (seen.Within(viewport), calls);

        // Keeps the part of the polygon on one side of a line of the sun's picture, the corners found between theirs.
        static int Cut(ReadOnlySpan<(Vector3 World, Vector2 Sun)> polygon, Span<(Vector3, Vector2)> kept, int axis, float limit, bool below)
        {
            var count = 0;
            for (var i = 0; i < polygon.Length; i++)
            {
                var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
                var (fromIn, toIn) = (below ? from.Sun[axis] <= limit : from.Sun[axis] >= limit, below ? to.Sun[axis] <= limit : to.Sun[axis] >= limit);
                if (fromIn) kept[count++] = from;
                if (fromIn == toIn) continue;
                var t = (limit - from.Sun[axis]) / (to.Sun[axis] - from.Sun[axis]);
                kept[count++] = (Vector3.Lerp(from.World, to.World, t), Vector2.Lerp(from.Sun, to.Sun, t));
            }
            return count;
        }
    }

    /// <summary>
    /// Where each kept triangle lies in the world and on the sun's picture. The sun's projection is parallel, so a pixel
    /// reads the texels between its corners', moved along the normal by at most the bias; the filter reads one more.
    /// </summary>
    void MeasureKept(CameraPass pass)
    {
        keptTriangles.Clear();
        ref readonly var view = ref pass.View;
        keptViewProjection = view.ViewProjection;
        var sunScale = CameraPass.ShadowMapSize / 2f;
        var projection = view.ShadowProjection;
        keptReach = new Vector2(new Vector3(projection.M11, projection.M21, projection.M31).Length(),
            new Vector3(projection.M12, projection.M22, projection.M32).Length()) * (MathF.Abs(view.ToSun.W) * sunScale) + new Vector2(2);
        var instances = pass.List.Instances;
        var order = -1;
        foreach (ref readonly var call in pass.List.Calls)
        {
            if (!IsKept(call.Item)) continue;
            order++;
            // Triangles that the camera sees from behind draw nothing, though the sun's rays through them reach the front.
            var culled = call.Item.Material.Cull switch { Cull.Back => 1, Cull.Front => -1, _ => 0 } * (call.Mirrored ? -1 : 1);
            var vertices = call.Item.Mesh.Vertices;
            var indices = call.Item.Mesh.Indices.Slice(call.Item.FirstIndex, call.Item.IndexCount);
            foreach (ref readonly var copy in instances.Slice(call.FirstInstance, call.InstanceCount))
                for (var i = 0; i + 2 < indices.Length; i += 3)
                {
                    var (a, b, c) = (World(vertices[indices[i]].Position, copy), World(vertices[indices[i + 1]].Position, copy),
                        World(vertices[indices[i + 2]].Position, copy));
                    if (culled != 0 && Facing(a, b, c) * culled > 0) continue;
                    var (sunA, sunB, sunC) = (Sun(a), Sun(b), Sun(c));
                    var (low, high) = (Vector2.Min(sunA, Vector2.Min(sunB, sunC)), Vector2.Max(sunA, Vector2.Max(sunB, sunC)));
                    keptTriangles.Add((a, b, c, sunA, sunB, sunC, PixelArea.Between((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y),
                        (int)MathF.Ceiling(high.X) + 1, (int)MathF.Ceiling(high.Y) + 1), order));
                }
        }

        // Above 0 where the triangle runs anticlockwise on the window, which is its back; 0 where a corner lies behind the eye.
        float Facing(Vector3 a, Vector3 b, Vector3 c)
        {
            var (clipA, clipB, clipC) = (Vector4.Transform(a, keptViewProjection), Vector4.Transform(b, keptViewProjection),
                Vector4.Transform(c, keptViewProjection));
            if (MathF.Min(clipA.W, MathF.Min(clipB.W, clipC.W)) < 1e-4f) return 0;
            var (onA, onB, onC) = (clipA.AsVector2() / clipA.W, clipB.AsVector2() / clipB.W, clipC.AsVector2() / clipC.W);
            var (ab, ac) = (onB - onA, onC - onA);
            return ab.X * ac.Y - ab.Y * ac.X;
        }

        Vector2 Sun(Vector3 world) => Vector3.Transform(world, projection).AsVector2() * sunScale + new Vector2(sunScale);

        static Vector3 World(Vector3 position, in Instance copy)
        {
            var local = new Vector4(position, 1);
            return new(Vector4.Dot(copy.X, local), Vector4.Dot(copy.Y, local), Vector4.Dot(copy.Z, local));
        }
    }

    /// <summary>
    /// What the kept calls' picture hangs on, or 0 when the pass has none. The sun's picture counts by the frames in which
    /// it was drawn whole; otherwise it changed only under the moving casters.
    /// </summary>
    int KeptLooks(CameraPass pass)
    {
        var list = pass.List;
        var looks = new HashCode();
        var any = false;
        foreach (ref readonly var call in list.Calls)
        {
            ref readonly var item = ref call.Item;
            if (!IsKept(item)) continue;
            any = true;
            looks.Add(RuntimeHelpers.GetHashCode(item.Mesh));
            looks.Add(item.Mesh.Version);
            looks.Add(item.FirstIndex);
            looks.Add(item.IndexCount);
            looks.Add(call.Mirrored);
            looks.Add(RuntimeHelpers.GetHashCode(item.Material));
            item.Material.Properties.AddTo(ref looks);
            item.Properties?.AddTo(ref looks);
            looks.Add(item.Material.Keywords.Count);
            if (item.Material.Keywords.Count > 0)
                foreach (var keyword in item.Material.Keywords) looks.Add(keyword);
            looks.Add(item.Material.Cull);
            looks.Add(item.Texture is null ? 0 : RuntimeHelpers.GetHashCode(item.Texture));
            looks.Add(list.ClipOf(item));
            looks.AddBytes(MemoryMarshal.AsBytes(list.Instances.Slice(call.FirstInstance, call.InstanceCount)));
        }
        if (!any) return 0;
        // All of the view but its clock.
        var view = pass.View with { Clock = default };
        looks.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<ViewValues>(in view)));
        looks.Add(list.Viewport);
        looks.Add(pass.Shadows is null ? -1 : shadowsRedrawn);
        looks.Add(Quality.Shadows);
        var hash = looks.ToHashCode();
        return hash == 0 ? 1 : hash;
    }
}
