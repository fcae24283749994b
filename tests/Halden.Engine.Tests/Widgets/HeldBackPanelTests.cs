namespace Halden.Engine.Tests;

public class HeldBackPanelTests : WidgetTest
{
    /// <summary>
    /// A popup made in a frame's logic and held back takes a tap in that very frame from the button beneath it, but it is
    /// drawn, with the model in it and the row made in it later that frame, only from the next frame on, and its tween plays
    /// from there. A panel held back once the frame has been drawn waits for the next frame's drawing.
    /// </summary>
    [Fact]
    public void APanelHeldBackTakesTapsAtOnceAndIsDrawnWithWhatItHoldsFromTheNextFrameOn()
    {
        var tapped = new List<string>();
        Box(width: 400, height: 400).Object.Add<Button>().Clicked.Add(() => tapped.Add("beneath"));
        var (icon, rowIcon, hull) = (new Texture(4, 4), new Texture(4, 4), Mesh.Cube());
        var drawn = new List<string>();
        Loop.Render = () =>
        {
            var calls = new FramePlan().Build().Passes[^1].List.Calls.ToArray();
            drawn.Add(string.Concat(calls.Select(call =>
                call.Item.Texture == icon ? "P" : call.Item.Texture == rowIcon ? "R" : call.Item.Mesh == hull ? "M" : "")));
        };
        PointAt(0, 0);

        AlphaTween? opening = null;
        Loop.Inbox.Enqueue(() =>
        {
            var popup = Put(new Panel());
            Put(new Picture { Texture = icon, Width = 300, Height = 300 }, parent: popup.Object).Object.Add<Button>()
                .Clicked.Add(() => tapped.Add("popup"));
            opening = Box(parent: popup.Object).Object.Add(new AlphaTween { From = 0, To = 1, Duration = 1 });
            SceneObject.Spawn("Hull", popup.Object).Add(new MeshRenderer { Mesh = hull, SharedMaterial = new Material(Shader.Lit) })
                .Object.Layer = Layers.Ui;
            Panel.HoldBack(popup.Object);
            // A list's row with a panel of its own, made as the popup is filled.
            var row = Put(new Panel(), parent: popup.Object);
            Put(new Picture { Texture = rowIcon, Width = 40, Height = 40 }, parent: row.Object);
        });
        Hold(true);
        Assert.Equal(0, opening!.Progress);
        Hold(false);
        Assert.Equal(["popup"], tapped);
        Assert.Equal(["", "", "MPR"], drawn.Select(frame => string.Concat(frame.Order())));
        Assert.Equal(FrameTime, opening.Progress, 4);

        var queued = Put(new Panel());
        Put(new Picture { Texture = icon, Width = 30, Height = 30 }, parent: queued.Object);
        Panel.HoldBack(queued.Object);
        Frames();
        Assert.Equal("MPR", string.Concat(drawn[^1].Order()));
        Frames();
        Assert.Equal("MPPR", string.Concat(drawn[^1].Order()));
    }
}
