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

    /// <summary>The pass's calls that are kept, by their place in its list, and the pixels that each can reach.</summary>
    readonly List<int> keptCalls = [];
    readonly List<PixelArea> keptExtents = [];

    /// <summary>Each kept triangle in the world and on the sun's picture, in texels, with its box there.</summary>
    readonly List<(Vector3 A, Vector3 B, Vector3 C, Vector2 SunA, Vector2 SunB, Vector2 SunC, PixelArea Sun)> keptTriangles = [];

    /// <summary>
    /// The kept triangles filed by the cells of a grid over the sun's picture that their boxes there touch: each cell's run
    /// of triangles starts where the one before ends.
    /// </summary>
    const int SunCells = 32;
    readonly int[] keptCellStarts = new int[SunCells * SunCells + 1], keptCellFilled = new int[SunCells * SunCells];
    int[] keptCellTriangles = [];

    /// <summary>
    /// Each kept call's triangles, copy by copy, with the pixels that each can reach: a part drawn again is sent only the
    /// triangles that reach it, since the renderer works out every corner of a call on the drawing thread, scissor or not.
    /// Each call's run starts where the one before ends.
    /// </summary>
    readonly List<(PixelArea Box, int Triangle, int Copy)> keptPieces = [];
    readonly List<int> keptPieceStarts = [];

    /// <summary>
    /// Each kept call's pieces filed by the squares of the window that their boxes touch, so that a part drawn again looks
    /// only at those near it: each call's run of squares, and each square's run of pieces, starts where the one before ends.
    /// </summary>
    const int PieceSquare = 64;
    int pieceColumns, pieceSquares;
    int[] keptPieceSquareStarts = [], keptPieceSquareFilled = [], keptPiecesFiled = [];

    /// <summary>The triangles of one call that reach a part, each marked with the number of the last search that found it.</summary>
    int[] keptPieceMarks = [];
    int keptPieceMark;
    readonly List<int> someIndices = [];

    /// <summary>The parts of the viewport to draw again.</summary>
    readonly List<PixelArea> keptParts = [];

    /// <summary>How far from a triangle's texels its pixels may read: the bias along the normal, and the filter's texel.</summary>
    Vector2 keptReach;

    Matrix4x4 keptViewProjection;

    /// <summary>
    /// Whether no kept call that writes no depth reads the sun's picture: then such calls, as the sky, show in a part drawn
    /// again under a moving shadow as the copy has them there, since what covers them is the same.
    /// </summary>
    bool keptColourHolds;

    /// <summary>Counts the frames whose sun's picture was drawn whole, which may have changed anywhere.</summary>
    int shadowsRedrawn;

    int keptLooksBefore;
    long keptFrame;
    bool keptHeld;

    /// <summary>
    /// How many times a pass has drawn the calls that it keeps whole, as they came to rest or changed, rather than copying
    /// their picture: each such time is a planet's whole ground and buildings for the renderer's threads.
    /// </summary>
    public int KeptDrawnWhole { get; private set; }

    /// <summary>Whether a software renderer keeps what stands still (on by default); off, such calls are drawn with the rest.</summary>
    public static bool KeepsStill { get; set; } = true;

    /// <summary>What the pass's kept calls hang on (see <see cref="KeptLooks"/>), or 0 where it keeps nothing.</summary>
    int KeptLooksOf(CameraPass pass) =>
        KeepsStill && IsSoftware && target == canvas && pass.List.Viewport == target.Area ? KeptLooks(pass) : 0;

    /// <summary>
    /// Whether the pass's camera has just taken the window from another one, which rested the frame before: the dock's as
    /// a flagship's screen opens, the planet's again as it closes. Such a view most often rests where it starts, so its
    /// kept calls are drawn whole on the kept canvas at once, lit by the sun's picture of every caster, none of which is
    /// known to move yet. Drawn with the pass instead, they were drawn whole again the frame after, which then waited for
    /// that heavy frame as well as for its own canvas. So too where renderers held back until this frame change what the
    /// calls show under a view that stands as it stood (see <see cref="Renderer.HoldBack"/>): a ship put on show in the
    /// dock as its popup is made. Not twice in a row, so that cameras taking turns pay no more.
    /// </summary>
    bool Cuts(CameraPass pass, int looks)
    {
        var changed = pass.List.Camera != keptCamera
            || Renderer.Released && looks != keptLooksBefore && keptView == keptViewBefore;
        var cut = looks != 0 && changed && keptFrame == frameNumber - 1 && keptHeld && !cutBefore;
        if (looks != 0) (keptCamera, cutBefore, keptViewBefore) = (pass.List.Camera, cut, keptView);
        return cut;
    }

    Camera? keptCamera;
    bool cutBefore;

    /// <summary>What of the kept calls' looks is the view's: the camera's place and lens, the viewport and the shadows.</summary>
    int keptView, keptViewBefore;

    /// <summary>
    /// Answers whether the kept calls stand as they stood the frame before, and if their picture is held, copies it and its
    /// depth into the pass's viewport at once: then the pass needs no wipe and leaves those calls out. A copy waits for all
    /// that was sent before it, so it comes before the sun's moving casters, which the renderer's threads then draw while
    /// this one copies. Looks that have only just come to rest are drawn with the pass as before, so that a moving view
    /// pays nothing for this, unless the view has just <paramref name="cut"/> to them. Where only the sun's picture of what
    /// stands still has changed, as in the first frame after the view comes to rest (the frame before drew every caster as
    /// moving), the calls stood still all the same: their picture is drawn again at once, rather than with the pass now
    /// and again the frame after.
    /// </summary>
    bool Keeps(CameraPass pass, int looks, bool cut)
    {
        if (looks == 0) return false;
        // Kept from the frame before, not from another pass of this frame. A picture held for these looks holds however
        // long ago it was drawn: a window that covers the planet turns its cameras off, and it comes back as it was.
        var still = cut || looks == keptLooksBefore && keptFrame != frameNumber && (keptHeld || keptFrame == frameNumber - 1);
        // Without a caster that stood still the sun's picture of them is not drawn, and no picture can be lit by it.
        still &= pass.Shadows is null || sunSeesStill;
        var sunsPicture = pass.Shadows is null ? -1 : shadowsRedrawn;
        (keptLooksBefore, keptFrame) = (looks, frameNumber);
        if (!still) (keptHeld, KeptDrawnWhole) = (false, KeptDrawnWhole + 1);
        else if (cut || sunsPicture != keptSunsPicture) keptHeld = false;
        else if (keptHeld) CopyKept(pass.List.Viewport, pass.List.Hidden);
        keptSunsPicture = sunsPicture;
        return still;
    }

    /// <summary>The frame count of the sun's picture of the still casters that the kept picture was lit by.</summary>
    int keptSunsPicture;

    /// <summary>
    /// Once the sun's picture is drawn: keeps the calls' picture if it isn't held yet and copies it, and draws them again
    /// where the moving casters' shadows fall.
    /// </summary>
    void DrawKept(CameraPass pass, Color background)
    {
        var list = pass.List;
        var area = list.Viewport;
        if (!keptHeld)
        {
            kept.Sized(area.Width, area.Height);
            KeptDrawnWhole++;
            MeasureKept(pass);
            // The kept picture is lit by the still casters' depth alone, which is the sun's picture but where the moving
            // casters fall: those fall elsewhere a frame later, and leave no shadow behind in it to draw over.
            if (pass.Shadows is not null) ReadShadows(stillCasters);
            DrawKept(pass, kept, area, background);
            if (pass.Shadows is not null) ReadShadows(shadowMap);
            keptHeld = true;
            CopyKept(area, list.Hidden);
        }
        if (pass.Shadows is null) return;
        // The pass draws its calls again where the moving casters' shadows fall now, over the copy, so that nothing waits
        // for the kept canvas.
        KeptMeasured();
        keptParts.Clear();
        foreach (var sun in moversDrawn) AddPart(Seen(sun, area));
        foreach (var part in keptParts)
            if (!Hides(list.Hidden, part)) DrawKept(pass, target, part, background, overCopy: keptColourHolds);
    }

    /// <summary>
    /// Copies the kept picture under the pass, but for the part that a window hides: whatever lies there never shows, and
    /// the copy is the drawing thread's own work.
    /// </summary>
    void CopyKept(PixelArea area, ReadOnlySpan<PixelArea> hidden)
    {
        if (hidden is not [var hole])
        {
            kept.CopyAllTo(target);
            return;
        }
        foreach (var strip in (ReadOnlySpan<PixelArea>)[
            PixelArea.Between(area.X, area.Y, area.XMax, hole.Y), PixelArea.Between(area.X, hole.YMax, area.XMax, area.YMax),
            PixelArea.Between(area.X, hole.Y, hole.X, hole.YMax), PixelArea.Between(hole.XMax, hole.Y, area.XMax, hole.YMax)])
            if (!strip.IsEmpty) kept.CopyAllTo(target, strip);
    }

    static bool Hides(ReadOnlySpan<PixelArea> hidden, PixelArea part)
    {
        foreach (var hole in hidden)
            if (part.Within(hole) == part) return true;
        return false;
    }

    /// <summary>
    /// A call is kept if its shader says so and it lays its colour without blending. What writes no depth, as the sky, is
    /// drawn over the kept solids and under all the rest, which hides it where it lies nearer.
    /// </summary>
    static bool IsKept(in DrawItem item) => item.Material is { KeptAtRest: true, Blend: Blend.Opaque, DepthTest: true,
        WritesColour: true } material
        && (!material.Shader.TurnsAboutY || item is { FirstIndex: 0, Mesh.StillIndices: > 0 } && item.IndexCount == item.Mesh.Indices.Length);

    /// <summary>
    /// What of a kept call is kept: all of it, or of a mesh with turning corners the still triangles that it has first. The
    /// rest of it (<see cref="Unkept"/>) is drawn with the pass.
    /// </summary>
    static DrawCall KeptPart(in DrawCall call)
    {
        if (!call.Item.Material.Shader.TurnsAboutY) return call;
        var part = call;
        part.Item.IndexCount = call.Item.Mesh.StillIndices;
        return part;
    }

    static DrawCall Unkept(in DrawCall call)
    {
        var part = call;
        part.Item.FirstIndex = call.Item.Mesh.StillIndices;
        part.Item.IndexCount = call.Item.IndexCount - part.Item.FirstIndex;
        return part;
    }

    /// <summary>Whether the kept part's corners lie elsewhere than its mesh has them; turned, only the rest's do.</summary>
    static bool Moves(in DrawItem kept) => kept.Material.Shader is { MovesVertices: true, TurnsAboutY: false };

    /// <summary>
    /// Whether a call drawn before kept ones covers what it is drawn over, as they are now drawn before it: it does if it is
    /// opaque and writes its depth, or lays no colour at all (the fill of what a window's plate hides, which never shows).
    /// </summary>
    static bool Covers(in DrawItem item) => item.Material is { Blend: Blend.Opaque, DepthWrite: true } or { WritesColour: false };

    /// <summary>Adds a part to draw again, joined with those that it overlaps.</summary>
    void AddPart(PixelArea part)
    {
        if (part.IsEmpty) return;
        for (var i = keptParts.Count - 1; i >= 0; i--)
        {
            if (keptParts[i].Within(part).IsEmpty) continue;
            part = part.Join(keptParts[i]);
            keptParts.RemoveAt(i);
        }
        keptParts.Add(part);
    }

    /// <summary>
    /// Wipes the part of the surface and draws in it the kept calls that reach it. Drawn over the kept copy, where
    /// <paramref name="overCopy"/> says that the calls which write no depth show as the copy has them, the part is not wiped
    /// and those calls are left out: a pixel's depth there is the nearest that the calls reach, so drawn again over it in
    /// their order, the last at that depth lays its colour again, lit by the sun's picture of this frame, and none other.
    /// </summary>
    void DrawKept(CameraPass pass, Surface surface, PixelArea part, Color background, bool overCopy = false)
    {
        var list = pass.List;
        surface.DrawIn(list.Viewport);
        if (!overCopy)
        {
            Gl.Scissor(part.X, part.Y, part.Width, part.Height);
            Gl.DepthMask(1);
            Gl.ColorMask(1, 1, 1, 1);
            Gl.ClearColor(background.R, background.G, background.B, 1);
            Gl.Clear(Gl.DepthBit | Gl.ColorBit);
        }
        for (var i = 0; i < keptCalls.Count; i++)
        {
            var call = KeptPart(list.Calls[keptCalls[i]]);
            if (overCopy && !call.Item.Material.DepthWrite) continue;
            var clip = list.ClipOf(call.Item);
            // The whole viewport is drawn while the calls are still being measured, and the scissor keeps it the same.
            var box = part == list.Viewport ? clip.Box.Within(part) : clip.Box.Within(part).Within(keptExtents[i]);
            if (box.IsEmpty || Compiled(call.Item.Material.Shader).ProgramFor(call.Item, pass.Shadows is not null, clip.IsSoft)
                    is not { } program)
                continue;
            Gl.Scissor(box.X, box.Y, box.Width, box.Height);
            if (part == list.Viewport || Moves(call.Item) || !SomeReach(i, box, call, out var copies))
                Issue(program, call, clip);
            else if (someIndices.Count > 0)
                Issue(program, call with { FirstInstance = call.FirstInstance + copies.First, InstanceCount = copies.Count }, clip,
                    some: CollectionsMarshal.AsSpan(someIndices));
        }
    }

    /// <summary>
    /// Gathers the corners of the kept call's triangles that reach the box, in their order, and the run of copies that
    /// holds every copy of them that does; answers false where most of them do, and the whole call is cheaper to send.
    /// </summary>
    bool SomeReach(int kept, PixelArea box, in DrawCall call, out (int First, int Count) copies)
    {
        someIndices.Clear();
        var triangles = call.Item.IndexCount / 3;
        if (keptPieceMarks.Length < triangles) keptPieceMarks = new int[triangles];
        if (++keptPieceMark == int.MaxValue) (keptPieceMark, keptPieceMarks) = (1, new int[keptPieceMarks.Length]);
        var (reached, first, last) = (0, int.MaxValue, -1);
        var (low, high) = (PieceSquareOf(box.X, box.Y), PieceSquareOf(box.XMax - 1, box.YMax - 1));
        for (var row = low.Row; row <= high.Row; row++)
        for (var column = low.Column; column <= high.Column; column++)
        {
            var square = kept * pieceSquares + row * pieceColumns + column;
            for (var filed = keptPieceSquareStarts[square]; filed < keptPieceSquareStarts[square + 1]; filed++)
            {
                var (pixels, triangle, copy) = keptPieces[keptPiecesFiled[filed]];
                if (pixels.Within(box).IsEmpty) continue;
                (first, last) = (Math.Min(first, copy), Math.Max(last, copy));
                if (keptPieceMarks[triangle] == keptPieceMark) continue;
                keptPieceMarks[triangle] = keptPieceMark;
                reached++;
            }
        }
        copies = (first, last - first + 1);
        if (reached * 2 > triangles) return false;
        var indices = call.Item.Mesh.Indices.Slice(call.Item.FirstIndex, call.Item.IndexCount);
        for (var triangle = 0; reached > 0 && triangle < triangles; triangle++)
        {
            if (keptPieceMarks[triangle] != keptPieceMark) continue;
            someIndices.Add(indices[3 * triangle]);
            someIndices.Add(indices[3 * triangle + 1]);
            someIndices.Add(indices[3 * triangle + 2]);
            reached--;
        }
        return true;
    }

    /// <summary>
    /// The pixels of the kept triangles that read any of the sun's texels in the area: the part of each triangle whose
    /// texels lie within reach of the area, which the sun's parallel projection makes a polygon, seen from the camera.
    /// </summary>
    PixelArea Seen(PixelArea sun, PixelArea viewport)
    {
        var (low, high) = (new Vector2(sun.X, sun.Y) - keptReach, new Vector2(sun.XMax, sun.YMax) + keptReach);
        var box = PixelArea.Between((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y), (int)MathF.Ceiling(high.X), (int)MathF.Ceiling(high.Y));
        Span<(Vector3 World, Vector2 Sun)> polygon = stackalloc (Vector3, Vector2)[12], cut = stackalloc (Vector3, Vector2)[12];
        var seen = default(PixelArea);
        var (first, last) = (Cell(box.X, box.Y), Cell(box.XMax, box.YMax));
        for (var row = first.Row; row <= last.Row; row++)
        for (var column = first.Column; column <= last.Column; column++)
        for (var filed = keptCellStarts[row * SunCells + column]; filed < keptCellStarts[row * SunCells + column + 1]; filed++)
        {
            var (a, b, c, sunA, sunB, sunC, texels) = keptTriangles[keptCellTriangles[filed]];
            if (texels.Within(box).IsEmpty) continue;
            (polygon[0], polygon[1], polygon[2]) = ((a, sunA), (b, sunB), (c, sunC));
            var count = 3;
            for (var side = 0; side < 4 && count > 0; side++)
            {
                var (axis, limit, below) = (side & 1, side < 2 ? low : high, side >= 2);
                count = Cut(polygon[..count], cut, axis, limit[axis], below);
                cut[..count].CopyTo(polygon);
            }
            for (var i = 0; i < count; i++)
            {
                var clip = Vector4.Transform(new Vector4(polygon[i].World, 1), keptViewProjection);
                if (clip.W < 1e-4f) return viewport;
                var pixel = (clip.AsVector2() / clip.W * 0.5f + new Vector2(0.5f)) * new Vector2(viewport.Width, viewport.Height);
                seen = seen.Join(PixelArea.Between(viewport.X + (int)MathF.Floor(pixel.X) - 2, viewport.Y + (int)MathF.Floor(pixel.Y) - 2,
                    viewport.X + (int)MathF.Ceiling(pixel.X) + 2, viewport.Y + (int)MathF.Ceiling(pixel.Y) + 2));
            }
        }
        return seen.Within(viewport);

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
    /// Starts measuring the kept calls (<see cref="MeasureKeptCalls"/>) on a spare core: some thousands of triangles, a few
    /// milliseconds' work, which this thread would do before the kept picture is first drawn. Nothing reads the
    /// measures until that picture is drawn and copied, and the frame's plan holds still until the pass is drawn.
    /// </summary>
    void MeasureKept(CameraPass pass)
    {
        KeptMeasured();
        ref readonly var view = ref pass.View;
        keptViewProjection = view.ViewProjection;
        var sunScale = CameraPass.ShadowMapSize / 2f;
        var projection = view.ShadowProjection;
        keptReach = new Vector2(new Vector3(projection.M11, projection.M21, projection.M31).Length(),
            new Vector3(projection.M12, projection.M22, projection.M32).Length()) * (MathF.Abs(view.ToSun.W) * sunScale) + new Vector2(2);
        // Only this thread may ask for a program.
        keptColourHolds = true;
        foreach (var index in keptCalls)
        {
            ref readonly var item = ref pass.List.Calls[index].Item;
            keptColourHolds &= item.Material.DepthWrite || Compiled(item.Material.Shader)
                .ProgramFor(item, pass.Shadows is not null, pass.List.ClipOf(item).IsSoft) is not { ReadsShadows: true };
        }
        measuringKept = Task.Run(() => MeasureKeptCalls(pass, projection, sunScale));
    }

    Task? measuringKept;

    /// <summary>Waits for the kept calls to be measured, if they are being measured.</summary>
    void KeptMeasured()
    {
        if (measuringKept is not { } measuring) return;
        measuringKept = null;
        measuring.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Where each kept triangle lies in the world and on the sun's picture. The sun's projection is parallel, so a pixel
    /// reads the texels between its corners', moved along the normal by at most the bias; the filter reads one more.
    /// </summary>
    void MeasureKeptCalls(CameraPass pass, Matrix4x4 projection, float sunScale)
    {
        keptTriangles.Clear();
        keptExtents.Clear();
        keptPieces.Clear();
        keptPieceStarts.Clear();
        var viewport = pass.List.Viewport;
        var instances = pass.List.Instances;
        foreach (var index in keptCalls)
        {
            var call = KeptPart(pass.List.Calls[index]);
            keptPieceStarts.Add(keptPieces.Count);
            // A shader that puts the corners elsewhere, as the sky's does, reads no sun's picture: it may reach any pixel.
            if (Moves(call.Item))
            {
                keptExtents.Add(viewport);
                continue;
            }
            // Triangles that the camera sees from behind draw nothing, though the sun's rays through them reach the front.
            var culled = call.Item.Material.Cull switch { Cull.Back => 1, Cull.Front => -1, _ => 0 } * (call.Mirrored ? -1 : 1);
            var vertices = call.Item.Mesh.Vertices;
            var indices = call.Item.Mesh.Indices.Slice(call.Item.FirstIndex, call.Item.IndexCount);
            var extent = default(PixelArea);
            var copies = instances.Slice(call.FirstInstance, call.InstanceCount);
            for (var n = 0; n < copies.Length; n++)
                for (var i = 0; i + 2 < indices.Length; i += 3)
                {
                    ref readonly var copy = ref copies[n];
                    var (a, b, c) = (World(vertices[indices[i]].Position, copy), World(vertices[indices[i + 1]].Position, copy),
                        World(vertices[indices[i + 2]].Position, copy));
                    var pixels = Pixels(a, b, c);
                    extent = extent.Join(pixels);
                    keptPieces.Add((pixels, i / 3, n));
                    if (culled != 0 && Facing(a, b, c) * culled > 0) continue;
                    var (sunA, sunB, sunC) = (Sun(a), Sun(b), Sun(c));
                    var (low, high) = (Vector2.Min(sunA, Vector2.Min(sunB, sunC)), Vector2.Max(sunA, Vector2.Max(sunB, sunC)));
                    keptTriangles.Add((a, b, c, sunA, sunB, sunC, PixelArea.Between((int)MathF.Floor(low.X), (int)MathF.Floor(low.Y),
                        (int)MathF.Ceiling(high.X) + 1, (int)MathF.Ceiling(high.Y) + 1)));
                }
            keptExtents.Add(extent.Within(viewport));
        }
        keptPieceStarts.Add(keptPieces.Count);
        FileKeptTriangles();
        FileKeptPieces(viewport);

        // The pixels around a triangle's corners, or the whole viewport where one lies behind the eye.
        PixelArea Pixels(Vector3 a, Vector3 b, Vector3 c)
        {
            var area = default(PixelArea);
            foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                var clip = Vector4.Transform(corner, keptViewProjection);
                if (clip.W < 1e-4f) return viewport;
                var pixel = (clip.AsVector2() / clip.W * 0.5f + new Vector2(0.5f)) * new Vector2(viewport.Width, viewport.Height);
                area = area.Join(PixelArea.Between(viewport.X + (int)MathF.Floor(pixel.X) - 2, viewport.Y + (int)MathF.Floor(pixel.Y) - 2,
                    viewport.X + (int)MathF.Ceiling(pixel.X) + 2, viewport.Y + (int)MathF.Ceiling(pixel.Y) + 2));
            }
            return area;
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

    static (int Column, int Row) Cell(int x, int y)
    {
        const int Side = CameraPass.ShadowMapSize / SunCells;
        return (Math.Clamp(x / Side, 0, SunCells - 1), Math.Clamp(y / Side, 0, SunCells - 1));
    }

    void FileKeptTriangles()
    {
        Array.Clear(keptCellStarts);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < keptTriangles.Count; i++)
            {
                var texels = keptTriangles[i].Sun;
                var (first, last) = (Cell(texels.X, texels.Y), Cell(texels.XMax, texels.YMax));
                for (var row = first.Row; row <= last.Row; row++)
                for (var column = first.Column; column <= last.Column; column++)
                    if (pass == 0) keptCellStarts[row * SunCells + column + 1]++;
                    else keptCellTriangles[keptCellFilled[row * SunCells + column]++] = i;
            }
            if (pass == 1) break;
            // Counted: each cell's run starts where the one before ends.
            for (var cell = 0; cell < SunCells * SunCells; cell++) keptCellStarts[cell + 1] += keptCellStarts[cell];
            if (keptCellTriangles.Length < keptCellStarts[^1]) keptCellTriangles = new int[keptCellStarts[^1] * 5 / 4];
            Array.Copy(keptCellStarts, keptCellFilled, keptCellFilled.Length);
        }
    }

    (int Column, int Row) PieceSquareOf(int x, int y) =>
        (Math.Clamp(x / PieceSquare, 0, pieceColumns - 1), Math.Clamp(y / PieceSquare, 0, pieceSquares / pieceColumns - 1));

    void FileKeptPieces(PixelArea viewport)
    {
        pieceColumns = (viewport.XMax + PieceSquare - 1) / PieceSquare;
        pieceSquares = pieceColumns * ((viewport.YMax + PieceSquare - 1) / PieceSquare);
        var calls = keptPieceStarts.Count - 1;
        if (keptPieceSquareStarts.Length < calls * pieceSquares + 1)
            (keptPieceSquareStarts, keptPieceSquareFilled) = (new int[calls * pieceSquares + 1], new int[calls * pieceSquares]);
        Array.Clear(keptPieceSquareStarts);
        for (var pass = 0; pass < 2; pass++)
        {
            for (var call = 0; call < calls; call++)
                for (var piece = keptPieceStarts[call]; piece < keptPieceStarts[call + 1]; piece++)
                {
                    var box = keptPieces[piece].Box;
                    if (box.IsEmpty) continue;
                    var (low, high) = (PieceSquareOf(box.X, box.Y), PieceSquareOf(box.XMax - 1, box.YMax - 1));
                    for (var row = low.Row; row <= high.Row; row++)
                    for (var column = low.Column; column <= high.Column; column++)
                    {
                        var square = call * pieceSquares + row * pieceColumns + column;
                        if (pass == 0) keptPieceSquareStarts[square + 1]++;
                        else keptPiecesFiled[keptPieceSquareFilled[square]++] = piece;
                    }
                }
            if (pass == 1) break;
            for (var square = 0; square < calls * pieceSquares; square++) keptPieceSquareStarts[square + 1] += keptPieceSquareStarts[square];
            if (keptPiecesFiled.Length < keptPieceSquareStarts[calls * pieceSquares])
                keptPiecesFiled = new int[keptPieceSquareStarts[calls * pieceSquares] * 5 / 4];
            Array.Copy(keptPieceSquareStarts, keptPieceSquareFilled, calls * pieceSquares);
        }
    }

    /// <summary>
    /// What the kept calls' picture hangs on but the sun's picture (see <see cref="Keeps"/>), or 0 when the pass has none.
    /// </summary>
    int KeptLooks(CameraPass pass)
    {
        var list = pass.List;
        var looks = new HashCode();
        keptCalls.Clear();
        for (var index = 0; index < list.Calls.Length; index++)
        {
            ref readonly var call = ref list.Calls[index];
            ref readonly var item = ref call.Item;
            if (!IsKept(item))
            {
                if (Covers(item)) continue;
                break;
            }
            keptCalls.Add(index);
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
        if (keptCalls.Count == 0) return 0;
        // All of the view but its clock.
        var view = pass.View with { Clock = default };
        var seen = new HashCode();
        seen.AddBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<ViewValues>(in view)));
        seen.Add(list.Viewport);
        seen.Add(Quality.Shadows);
        seen.Add(pass.Reflection is null ? 0 : RuntimeHelpers.GetHashCode(pass.Reflection));
        keptView = seen.ToHashCode();
        looks.Add(keptView);
        var hash = looks.ToHashCode();
        return hash == 0 ? 1 : hash;
    }
}
