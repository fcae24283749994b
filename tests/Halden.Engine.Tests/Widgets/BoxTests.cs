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

    /// <summary>A part that a scale tween folds takes room, and the gap above it, as far as it is open.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void WhatFollowsAFoldingBoxMovesWithItsScale(float open)
    {
        var column = new Box { Flow = Flow.Column, Width = 100, Gap = 10 };
        var fold = new Box { Height = 40, FollowsScale = true };
        SceneObject.Spawn("Column", Root).With(column).With(
            new SceneObject("Header").With(new Box { Height = 20 }),
            new SceneObject("Fold").With(fold),
            new SceneObject("Footer").With(new Box { Height = 10 }));
        fold.Object.LocalScale = new(1, open, 1);
        Frames();
        Assert.Equal(20 + 50 * open + 10 + 10, column.Size.Y, 0.01);
        // The folded part lies in the middle of its smaller cell, and the footer just below that.
        float top = column.Size.Y / 2;
        Assert.Equal(top - 20 - 10 * open - 20 * open, fold.Object.LocalPosition.Y, 0.01);
        Assert.Equal(-top + 5, column.Object.Child(2).LocalPosition.Y, 0.01);
        Assert.Equal(40, fold.Size.Y);
    }
}
