using Halden.Client;
using Halden.Desktop;
using Halden.Engine;

namespace Halden.Game.Tests;

/// <summary>The UI root with the real content but no server, for the theme and the shared dialogs.</summary>
public abstract class InterfaceTest : ModelTest
{
    protected InterfaceTest()
    {
        Baked.MountInterface();
        SceneObject.Spawn("Camera").Add(new Camera { Clear = CameraClear.Color, Background = Theme.Header, CullingMask = 1 });
    }

    protected static UIManager Manager => UIManager.Instance;

    protected void Tap(SceneObject target) => Tap(Pointer.ScreenPointOf(target));

    protected void Tap(Vector2 pixel)
    {
        Input.Position = pixel;
        Input.SetHeld(true);
        Frames();
        Input.SetHeld(false);
        Frames(2);
    }

    /// <summary>Lets the screen settle, takes its picture, and fails if any text on it does not fit.</summary>
    protected void Look(string name)
    {
        Seconds(0.4);
        Screenshots.Save(name);
        Assert.Empty(Manager.Object.GetAllInChildren<Label>().Where(label => label.Overflows).Select(label => label.Object.Path));
    }
}
