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
    Matrix4x4 shadowProjectionBefore;
    int? stillCastersDrawn;

    void CastShadows(DrawList casters, in ViewValues view)
    {
        var still = Sort(casters, view.ShadowProjection);
        var size = CameraPass.ShadowMapSize;
        Load(view with { ViewProjection = view.ShadowProjection }, casters.Instances);
        if (still is { } drawn)
        {
            if (drawn != stillCastersDrawn) DrawCasters(casters, stillCasters.Sized(size, size), moving: false);
            stillCastersDrawn = drawn;
            stillCasters.CopyDepthTo(shadowMap.Sized(size, size));
            DrawCasters(casters, null, moving: true);
        }
        else
        {
            stillCastersDrawn = null;
            DrawCasters(casters, shadowMap.Sized(size, size), moving: true);
        }

        var filter = Quality.Shadows == ShadowQuality.Soft ? Gl.Linear : Gl.Nearest;
        shadowMap.BindTexture(GpuProgram.ShadowUnit);
        Gl.Sample(filter, filter);
    }

    /// <summary>Wipes the surface if one is given, then draws the casters that move, or those that stand still.</summary>
    void DrawCasters(DrawList casters, Surface? wiped, bool moving)
    {
        if (wiped is not null) Wipe(wiped, casters.Viewport, null);
        var calls = casters.Calls;
        for (var i = 0; i < calls.Length; i++)
            if (this.moving[i] == moving) Draw(calls[i], Shader.Unlit, casters.ClipOf(calls[i].Item), casters.Viewport);
    }

    /// <summary>
    /// Marks each caster that moved since the frame before, or is new. Answers what tells the ones that stood still apart,
    /// or null when none did, the sun's view having moved.
    /// </summary>
    int? Sort(DrawList casters, in Matrix4x4 projection)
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
            var stood = viewStill && castersBefore.TryGetValue(key, out var before) && before == looks;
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
