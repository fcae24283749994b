namespace Halden.Engine.Tests;

public class BoxTests : WidgetTest
{
    sealed class CountingBox : Box
    {
        public int Arranged { get; private set; }

        protected override void OnArranged() => Arranged++;
    }

    [Fact]
    public void ALayoutIsArrangedAgainOnlyWhenAWordChanges()
    {
        // A counter that takes the room its row leaves it, as a HUD's figures do, beside a name that takes its text's width.
        Label figure = new() { Text = "0" }, name = new() { Text = "Ore" };
        var row = new CountingBox { Flow = Flow.Row, Width = 300, Height = 40 };
        SceneObject.Spawn("Row", Root).With(row).With(
            new SceneObject("Name").With(name).With(new Box()),
            new SceneObject("Figure").With(figure).With(new Box { Grow = 1 }));
        Frames();
        var (arranged, width) = (row.Arranged, name.Width);

        figure.Text = "500";
        Frames();
        Assert.Equal(arranged + 1, row.Arranged);
        for (var frame = 0; frame < 3; frame++)
        {
            (figure.Text, name.Text) = ("500", "Ore");
            Frames();
        }
        Assert.Equal(arranged + 1, row.Arranged);

        name.Text = "Refined ore";
        Frames();
        Assert.Equal(arranged + 2, row.Arranged);
        Assert.True(name.Width > width);
    }
}
