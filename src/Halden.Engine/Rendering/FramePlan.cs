using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>The picture of one frame as draw lists, one for each camera. Building it changes nothing in the game.</summary>
public sealed class FramePlan
{
    readonly List<CameraPass> passes = [];
    readonly List<(float Depth, PixelArea Area)> covers = [];
    readonly List<Camera> cameras = [];
    int passCount, planned;

    public ReadOnlySpan<CameraPass> Passes => CollectionsMarshal.AsSpan(passes)[..passCount];
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Looks at the scene as it is now, reusing the memory of the last frame.</summary>
    public FramePlan Build()
    {
        Begin();
        return BuildRest();
    }

    void Begin()
    {
        passCount = DrawCalls = Triangles = planned = 0;
        cameras.Clear();
        cameras.AddRange(Camera.Sorted());
        OpaqueArea.Collect(covers);
    }

    /// <summary>
    /// Plans the cameras in their order up to the first one that another plan's <paramref name="busy"/> passes still
    /// draw, or that shows any of the <paramref name="layers"/>, and answers how many it planned; <see cref="BuildRest"/>
    /// plans the others. It plans none while the widgets' pages are due to start afresh, which would spoil what was
    /// painted on them for those passes.
    /// </summary>
    public int BuildAhead(ReadOnlySpan<CameraPass> busy, int layers)
    {
        Begin();
        if (Atlas.WouldTidy) return 0;
        for (; planned < cameras.Count && (cameras[planned].CullingMask & layers) == 0; planned++)
        {
            foreach (var pass in busy)
                if (pass.List.Camera == cameras[planned]) return planned;
            Plan(cameras[planned]);
        }
        return planned;
    }

    /// <summary>Plans the cameras that <see cref="BuildAhead"/> left, as the scene is now.</summary>
    public FramePlan BuildRest()
    {
        while (planned < cameras.Count) Plan(cameras[planned++]);
        return this;
    }

    void Plan(Camera camera)
    {
        var rect = camera.PixelRect;
        var viewport = PixelArea.Between(Round(rect.X), Round(rect.Y), Round(rect.Right), Round(rect.Top));
        if (viewport.IsEmpty) return;
        if (passCount == passes.Count) passes.Add(new CameraPass(camera));
        var pass = passes[passCount++];
        pass.Build(camera, viewport, covers);

        DrawCalls += pass.List.Calls.Length;
        foreach (ref readonly var call in pass.List.Calls) Triangles += call.Item.IndexCount / 3 * call.InstanceCount;
    }

    static int Round(float pixels) => (int)MathF.Round(pixels);
}
