namespace Halden.Engine.Tests;

public class BatchingTests : WidgetTest
{
    /// <summary>
    /// Each row is a plate from the atlas, a picture of its own over it and a badge from the atlas over the picture. Rows
    /// apart share three draw calls however many there are; rows that overlap are drawn in the order they were painted.
    /// </summary>
    [Theory]
    [InlineData(60, 3)]
    [InlineData(30, 2 * 6 + 1)]
    public void WidgetsJoinAnEarlierCallOfTheirPictureUnlessSomethingPaintedSinceOverlapsThem(int spacing, int calls)
    {
        var icon = new Texture(4, 4);
        for (var row = 0; row < 6; row++)
        {
            Box(0, 150 - row * spacing, width: 180, height: 40);
            Put(new Picture { Texture = icon, Width = 30, Height = 30 }, -60, 150 - row * spacing);
            Box(-48, 162 - row * spacing, width: 10, height: 10);
        }

        var drawn = new FramePlan().Build().Passes[^1].List.Calls.ToArray();
        Assert.Equal(calls, drawn.Length);
        Assert.All(drawn.Index(), call => Assert.Equal(call.Index % 2 == 1, call.Item.Item.Texture == icon));
        Assert.Equal(6 * 3 * 2, drawn.Sum(call => call.Item.IndexCount / 3));
    }

    /// <summary>
    /// A panel repainted for one changed label lays the rest down again as painted before, and repainted once more for
    /// another, as the repaint before laid them. Its rows overlap, so the pictures' calls and the atlas's interleave, and
    /// the longer text moves every later triangle: each call must still be the one that the same panel painted afresh draws.
    /// </summary>
    [Fact]
    public void APanelRepaintedForOneChangeDrawsWhatItDrawsPaintedAfresh()
    {
        var (icon, labels) = (new Texture(4, 4), new List<Label>());
        var panel = Put(new Panel());
        for (var row = 0; row < 4; row++)
        {
            Box(0, 150 - row * 30, width: 180, height: 40, parent: panel.Object);
            Put(new Picture { Texture = icon, Width = 30, Height = 30 }, -60, 150 - row * 30, panel.Object);
            labels.Add(Put(new Label { Text = $"Frigate {row}", Width = 120, Height = 30 }, 20, 150 - row * 30, panel.Object));
        }
        var plan = new FramePlan();
        plan.Build();
        labels[1].Text = "Frigates 12 and 13";
        plan.Build();
        labels[2].Text = "Frigate 14";
        var repainted = Drawn(plan.Build());

        var afresh = panel.Object.Instantiate(Root);
        panel.Object.SetActive(false);
        Assert.Equal(Drawn(plan.Build()), repainted);
        Assert.Equal(1, afresh.Get<Panel>()!.Repaints);

        static List<string> Drawn(FramePlan plan) => [.. plan.Passes[^1].List.Calls.ToArray().Select(call =>
        {
            var (mesh, item) = (call.Item.Mesh, call.Item);
            var corners = mesh.Indices.Slice(item.FirstIndex, item.IndexCount).ToArray().Select(index => mesh.Vertices[index]);
            return $"{item.Material.Name} {item.Texture?.GetHashCode()}: {string.Join(' ', corners.Select(corner =>
                $"{corner.Position} {corner.Uv} {corner.Color}"))}";
        })];
    }
}
