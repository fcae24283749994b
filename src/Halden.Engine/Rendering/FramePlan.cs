using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>The picture of one frame as draw lists, one for each camera. Building it changes nothing in the game.</summary>
public sealed class FramePlan
{
    readonly List<CameraPass> passes = [];
    readonly List<(float Depth, PixelArea Area)> covers = [];
    int passCount;

    public ReadOnlySpan<CameraPass> Passes => CollectionsMarshal.AsSpan(passes)[..passCount];
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Looks at the scene as it is now, reusing the memory of the last frame.</summary>
    public FramePlan Build()
    {
        passCount = DrawCalls = Triangles = 0;
        var cameras = Camera.Sorted();
        OpaqueArea.Collect(covers);
        for (var i = 0; i < cameras.Count; i++)
        {
            var rect = cameras[i].PixelRect;
            var viewport = PixelArea.Between(Round(rect.X), Round(rect.Y), Round(rect.Right), Round(rect.Top));
            if (viewport.IsEmpty) continue;
            if (passCount == passes.Count) passes.Add(new CameraPass(cameras[i]));
            var pass = passes[passCount++];
            pass.Build(cameras[i], viewport, covers);

            DrawCalls += pass.List.Calls.Length;
            foreach (ref readonly var call in pass.List.Calls) Triangles += call.Item.IndexCount / 3 * call.InstanceCount;
        }
        return this;
    }

    static int Round(float pixels) => (int)MathF.Round(pixels);
}
