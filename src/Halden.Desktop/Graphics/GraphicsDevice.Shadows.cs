using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Halden.Desktop;

unsafe partial class GraphicsDevice
{
    static readonly PropertyId[] ClipPlanes = ["_planePos", "_planeNorm", "_planePos2", "_planeNorm2", "_planePos3", "_planeNorm3"];

    /// <summary>
    /// The depth of the casters that stood still since the frame before, kept while the sun and the camera do: most of a
    /// planet stands still, and drawing it for the sun again each frame was a good part of the drawing thread's work.
    /// </summary>
    readonly Surface stillCasters = new(SurfaceKind.ShadowMap);
    Dictionary<(Mesh, Material, int), int> castersBefore = [], castersNow = [];
    readonly List<bool> moving = [];
    readonly List<PixelArea> moversDrawn = [];
    Matrix4x4 shadowProjectionBefore;
    int? stillCastersDrawn;

    /// <summary>Whether this frame's sun's picture has casters that stood still since the frame before.</summary>
    bool sunSeesStill;

    /// <summary>
    /// Marks the casters that moved, before anything is drawn: whether the sun's picture is drawn whole this frame decides
    /// whether what is kept under it still holds. Answers what <see cref="CastShadows"/> takes. After a
    /// <paramref name="cut"/> to another camera every caster counts as standing still (see <see cref="Cuts"/>).
    /// </summary>
    int? SortCasters(DrawList casters, in ViewValues view, bool cut)
    {
        var still = Sort(casters, view.ShadowProjection, cut);
        if (still is null || still != stillCastersDrawn) shadowsRedrawn++;
        sunSeesStill = still is not null;
        return still;
    }

    void CastShadows(DrawList casters, in ViewValues view, int? still)
    {
        var size = CameraPass.ShadowMapSize;
        Load(view with { ViewProjection = view.ShadowProjection }, casters.Instances);
        if (still is { } drawn)
        {
            // Where the moving casters were drawn the frame before, the still ones' depth is put back; all of it only
            // when those have changed, since even a copy costs the drawing thread a millisecond.
            if (drawn != stillCastersDrawn)
            {
                DrawCasters(casters, stillCasters.Sized(size, size), moving: false);
                stillCasters.CopyDepthTo(shadowMap);
            }
            else foreach (var area in moversDrawn) stillCasters.CopyDepthTo(shadowMap, area);
            shadowMap.DrawIn(casters.Viewport);
        }
        else Wipe(shadowMap.Sized(size, size), casters.Viewport, null);
        stillCastersDrawn = still;
        DrawCasters(casters, view.ShadowProjection);
        ReadShadows(shadowMap);
    }

    /// <summary>Has the calls drawn from now on read the surface as the sun's picture.</summary>
    static void ReadShadows(Surface surface)
    {
        var filter = Quality.Shadows == ShadowQuality.Soft ? Gl.Linear : Gl.Nearest;
        surface.BindTexture(GpuProgram.ShadowUnit);
        Gl.Sample(filter, filter);
    }

    /// <summary>Draws the casters that stand still on the surface, wiped first.</summary>
    void DrawCasters(DrawList casters, Surface wiped, bool moving)
    {
        Wipe(wiped, casters.Viewport, null);
        var calls = casters.Calls;
        for (var i = 0; i < calls.Length; i++)
            if (this.moving[i] == moving) Draw(calls[i], Shader.Unlit, casters.ClipOf(calls[i].Item), casters.Viewport);
    }

    /// <summary>Draws the casters that move, and notes where on the sun's picture they fall.</summary>
    void DrawCasters(DrawList casters, in Matrix4x4 projection)
    {
        moversDrawn.Clear();
        var calls = casters.Calls;
        for (var i = 0; i < calls.Length; i++)
        {
            if (!moving[i]) continue;
            Draw(calls[i], Shader.Unlit, casters.ClipOf(calls[i].Item), casters.Viewport);
            foreach (var copy in casters.Instances.Slice(calls[i].FirstInstance, calls[i].InstanceCount))
                moversDrawn.Add(AreaOf(calls[i].Item.Mesh.Bounds, copy, projection).Within(casters.Viewport));
        }
    }

    /// <summary>The texels that a copy of a mesh can cover, with a texel to spare on each side.</summary>
    static PixelArea AreaOf(Bounds bounds, in Instance copy, in Matrix4x4 projection)
    {
        Vector2 low = new(float.MaxValue), high = new(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = new Vector4(bounds.Min + bounds.Size * new Vector3(corner & 1, (corner >> 1) & 1, corner >> 2), 1);
            var world = new Vector3(Vector4.Dot(copy.X, local), Vector4.Dot(copy.Y, local), Vector4.Dot(copy.Z, local));
            var seen = Vector3.Transform(world, projection).AsVector2();
            (low, high) = (Vector2.Min(low, seen), Vector2.Max(high, seen));
        }
        var size = CameraPass.ShadowMapSize;
        var (from, to) = ((low * 0.5f + new Vector2(0.5f)) * size, (high * 0.5f + new Vector2(0.5f)) * size);
        return PixelArea.Between((int)from.X - 1, (int)from.Y - 1, (int)to.X + 2, (int)to.Y + 2);
    }

    /// <summary>
    /// Marks each caster that moved since the frame before, or is new, unless the view has just cut to them. Answers what
    /// tells the ones that stood still apart, or null when none did, the sun's view having moved. A caster that moves after
    /// a cut changes that answer, so the sun's picture of the still ones, and what is kept under it, are drawn again.
    /// </summary>
    int? Sort(DrawList casters, in Matrix4x4 projection, bool cut)
    {
        var viewStill = projection == shadowProjectionBefore;
        shadowProjectionBefore = projection;
        var still = new HashCode();
        still.Add(projection);
        var anyStill = false;
        moving.Clear();
        foreach (ref readonly var call in casters.Calls)
        {
            var key = (call.Item.Mesh, call.Item.Material, call.Item.FirstIndex);
            var looks = Looks(call, casters.Instances);
            var stood = cut || viewStill && castersBefore.TryGetValue(key, out var before) && before == looks;
            castersNow[key] = looks;
            moving.Add(!stood);
            if (!stood) continue;
            still.Add(looks);
            anyStill = true;
        }
        (castersBefore, castersNow) = (castersNow, castersBefore);
        castersNow.Clear();
        return anyStill ? still.ToHashCode() : null;
    }

    /// <summary>What decides a caster's shadow: its triangles, where its copies stand, and the planes that cut it.</summary>
    static int Looks(in DrawCall call, ReadOnlySpan<Instance> instances)
    {
        var item = call.Item;
        var looks = new HashCode();
        looks.Add(RuntimeHelpers.GetHashCode(item.Mesh));
        looks.Add(item.Mesh.Version);
        looks.Add(item.IndexCount);
        looks.Add(call.Mirrored);
        looks.AddBytes(MemoryMarshal.AsBytes(instances.Slice(call.FirstInstance, call.InstanceCount)));
        if (item.Material.Keywords.Count > 0)
            foreach (var plane in ClipPlanes) looks.Add(item.GetVector(plane));
        return looks.ToHashCode();
    }
}
