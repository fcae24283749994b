namespace Halden.Engine;

/// <summary>
/// Shows the 3D model on its object inside the panel around it: over that panel's widgets, under later panels, and clipped.
/// </summary>
public sealed class PanelModel : Behaviour
{
    [Transient] readonly List<Renderer> renderers = [];

    protected override void OnLateUpdate()
    {
        if (Object.GetInParents<Panel>() is not { Root: { } root } panel) return;
        int queue = panel.Queue + 1;
        renderers.Clear();
        foreach (var renderer in Object.GetAllInChildren(includeInactive: false, renderers))
            (renderer.Object.Layer, renderer.Material.Queue) = (root.Object.Layer, queue);
    }
}
