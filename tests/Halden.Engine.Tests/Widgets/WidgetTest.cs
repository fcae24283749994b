using System.Numerics;

namespace Halden.Engine.Tests;

/// <summary>A live interface root, and a mouse that is placed in design units from the middle of the window.</summary>
public abstract class WidgetTest : EngineTest
{
    protected WidgetTest() => Root = UiRoot.Build().Instantiate();

    protected SceneObject Root { get; }

    protected T Put<T>(T widget, float x = 0, float y = 0, SceneObject? parent = null) where T : Behaviour =>
        SceneObject.Spawn(typeof(T).Name, parent ?? Root).At(x, y).Add(widget);

    protected Sprite Box(float x = 0, float y = 0, int width = 100, int height = 100, SceneObject? parent = null) =>
        Put(new Sprite { SpriteName = Sprites.White, Width = width, Height = height }, x, y, parent);

    /// <summary>A view of 200 x 200 in the middle, over rows that are 50 high, scrolled to the top.</summary>
    protected (ScrollView View, Grid Grid) List(int rows)
    {
        var panel = Put(new Panel());
        panel.ClipTo(200, 200);
        var view = panel.Object.Add<ScrollView>();
        var grid = Put(new Grid { IsVertical = true, CellHeight = 50 }, parent: panel.Object);
        for (int i = 0; i < rows; i++) Box(width: 200, height: 50, parent: grid.Object).Object.Add<Button>();
        view.ResetPosition();
        return (view, grid);
    }

    protected void PointAt(float x, float y)
    {
        Input.Position = Screen.Size / 2 + new Vector2(x, y) * UiRoot.PixelScale;
        Frames();
    }

    protected void Hold(bool held)
    {
        Input.SetHeld(held);
        Frames();
    }

    protected void Tap(float x = 0, float y = 0)
    {
        PointAt(x, y);
        Hold(true);
        Hold(false);
    }

    /// <summary>Without a rest before letting go, it is a flick.</summary>
    protected void Drag(float fromX, float fromY, float toX, float toY, double rest = 0.5)
    {
        PointAt(fromX, fromY);
        Hold(true);
        for (int step = 1; step <= 5; step++) PointAt(float.Lerp(fromX, toX, step / 5f), float.Lerp(fromY, toY, step / 5f));
        Seconds(rest);
        Hold(false);
    }
}
