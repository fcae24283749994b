/*
 * Makes lines whose width is in pixels, on an object in the UI layer, and draws them by converting
 * screen points to the interface camera's world, flattened to Z 0 so that both ends lie in one
 * plane.
 */
namespace Halden.Client.Artkit;

/// <summary>A line between two points of the screen, drawn by the interface's camera.</summary>
static class ScreenLine
{
    public static LineRenderer Make(string name, float pixels, Color color, Material? material = null)
    {
        var holder = SceneObject.Spawn(name);
        holder.Layer = Layers.Ui;
        return holder.Add(new LineRenderer { Width = pixels, WidthInPixels = true, Color = color, SharedMaterial = material });
    }

    public static Vector3 OnInterface(Camera uiCamera, Vector3 screenPoint) => uiCamera.ScreenToWorld(screenPoint) with { Z = 0 };

    public static void Draw(LineRenderer line, Camera uiCamera, Vector3 from, Vector3 to)
    {
        line.SetPoints(OnInterface(uiCamera, from), OnInterface(uiCamera, to));
        line.Enabled = true;
    }
}
