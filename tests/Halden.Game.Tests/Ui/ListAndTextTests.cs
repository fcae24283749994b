/*
 * Checks scrolling lists, recycling grids and the text helpers against a live UI root. The list
 * tests build a screen under the user panel, supply a count and an update callback, then send
 * wheel input or refreshes and step frames before reading labels, positions and widths back.
 * Recycled items are told apart by the index written into their label, so the text shows which
 * entry an item stands for. The text tests at the end mostly call their helper directly and need
 * no frames.
 */
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;
using static Halden.Client.UIAnimationPreset;

namespace Halden.Game.Tests;

public sealed class ListAndTextTests : InterfaceTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ALongListKeepsOnlyItsPoolAndRecoversWhenItsDataShrinks(int columns)
    {
        var count = 10_000;
        var screen = Ui.Screen(Ui.RecyclingList(out var list, Ui.Card(Ui.Text()).Height(52), columns).Size(600, 300));
        screen.SetParent(Manager.UserPanel);
        (list.OnGetItemCount, list.OnUpdateItem) = (() => count, (index, item) => item.SetChildLabel($"{index}"));
        list.Init();
        // Pooled items need not lie in index order, so the numbers are sorted before they are
        // compared.
        List<int> Visible() => [.. screen.GetAllInChildren<Label>().Where(label => label.IsVisible)
            .Select(label => int.Parse(label.Text)).Order()];

        // The pointer is put over the list first, so that the wheel turn goes to it.
        Input.Position = Screen.Size / 2;
        Frames();
        Input.Wheel = -15;
        Seconds(2);
        Assert.Equal(Enumerable.Range(22 * columns, 5 * columns), Visible());
        list.SetFocus(count - 1);
        Seconds(4);
        // One child of the item list is not a pooled item, hence the subtraction. Seven lines
        // serve all 10,000 entries: 7 items in one column, 21 in three.
        Assert.Equal((count - 1, 7 * columns), (Visible()[^1], list.m_ItemList.ChildCount - 1));
        Assert.Equal($"{count - 1}", list.GetIndexItem(count - 1)?.Name);

        // The count callback captures this variable, so the refresh sees 2 without a new Init. The
        // list stands at its far end by now and has to come back to the top to show both entries.
        count = 2;
        list.Refresh();
        Seconds(4);
        Assert.Equal([0, 1], Visible());
    }

    [Fact]
    public void AGridOfNarrowItemsSitsInTheMiddleOfTheRoomBesideItsBar()
    {
        var screen = Ui.Screen(Ui.RecyclingList(out var list, Ui.Card(Ui.Text()).Size(130, 52), 4).Size(600, 300));
        screen.SetParent(Manager.UserPanel);
        (list.OnGetItemCount, list.OnUpdateItem) = (() => 40, (index, item) => item.SetChildLabel($"{index}"));
        list.Init();
        Frames();
        var columns = list.GetList().Select(item => item.m_ItemObject.LocalPosition.X).Distinct().Order().ToArray();
        var box = screen.GetInChildren<ScrollBox>()!;
        Assert.True(columns.Length > 1 && box.LeavesBarRoom);
        // The outermost columns' centres add up to twice the middle of the grid, so the grid's
        // middle lies half a gutter left of centre. A gutter of 12 would put it at -6.
        Assert.Equal(-box.Gutter, columns[0] + columns[^1], 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AListsRowsFillItsWidthUntilItScrollsAndThenLeaveTheBarItsRoom(bool recycling)
    {
        var count = 2;
        var sample = Ui.Card(Ui.Text()).Height(52);
        CUIListView? pool = null;
        Grid? grid = null;
        SceneObject list;
        if (recycling) list = Ui.RecyclingList(out pool, sample);
        else
        {
            list = Ui.ScrollList(out Grid rows, sample);
            grid = rows;
        }
        Ui.Screen(list.Size(600, 300)).SetParent(Manager.UserPanel);
        var bar = list.Require<ScrollBox>().View!.VerticalBar!.Object;
        if (pool != null)
        {
            (pool.OnGetItemCount, pool.OnUpdateItem) = (() => count, (index, item) => item.SetChildLabel($"{index}"));
            pool.Init();
        }
        // A recycling list only reads its new count, while a plain grid has its rows destroyed,
        // copied from the sample and arranged again.
        void Show(int rows)
        {
            count = rows;
            if (pool != null) pool.Refresh();
            else
            {
                grid!.Object.DestroyAllChildren();
                for (var i = 0; i < rows; i++) sample.Instantiate(grid.Object).SetActive(true);
                grid.Reposition();
            }
            Frames(3);
        }
        // Each row's left edge, in the list's space: a recycled list's rows line up with the others' at the list's edge.
        (float Width, bool Bar, float Left) Rows()
        {
            var rows = (grid?.Object ?? pool!.m_ItemList).Children.Where(row => row.Active && row != sample).ToArray();
            var widths = rows.Select(row => row.Require<Box>().Size.X).Distinct().ToArray();
            // This query runs only when it is enumerated in the return below, after the widths
            // have been checked, so an empty list fails on that check and not on the index here.
            var lefts = rows.Select(row => MathF.Round(list.ToLocal(row.ToWorld(new Vector3(-widths[0] / 2, 0, 0))).X)).Distinct();
            Assert.Single(widths);
            return (widths[0], bar.Active, Assert.Single(lefts));
        }

        List<(float, bool, float)> seen = [];
        // Two rows fit, twenty do not, and three fit again, so the last step proves that the room
        // taken for the bar is given back.
        foreach (var rows in new[] { 2, 20, 3 })
        {
            Show(rows);
            seen.Add(Rows());
        }
        // The bar takes 12 of the 600 from the right side only: the left edge stays at -300, half
        // the list's width from its middle.
        Assert.Equal([(600, false, -300), (588, true, -300), (600, false, -300)], seen);
    }

    [Fact]
    public void ARecyclingGridReachesItsLastEntryWithOnlyItsSpareLines()
    {
        var screen = Ui.Screen(Ui.ScrollList(out ReGrid grid, Ui.Card(Ui.Text()).Height(52).As(out SceneObject sample), 3)
            .Size(600, 300));
        screen.SetParent(Manager.UserPanel);
        grid.InitSetting(100, sample, (index, item) => item.SetChildLabel($"{index}"));
        Input.Position = Screen.Size / 2;
        Frames();
        Input.Wheel = -40;
        Seconds(2);
        // Three columns leave entry 99 alone on the last line, so the search takes the last active
        // item. The 33 children serve all 100 entries.
        Assert.Equal((33, "99"), (grid.Object.ChildCount,
            grid.GetChildItems<Box>().Last(item => item.Object.Active).Object.Child(0).Require<Label>().Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARecyclingGridPulledPastItsTopComesBackWhenArrangedOnlyIfKeptWithinItsPanel(bool kept)
    {
        var screen = Ui.Screen(Ui.ScrollList(out ReGrid grid, Ui.Card(Ui.Text()).Height(52).As(out SceneObject sample), 3)
            .Size(600, 300));
        screen.SetParent(Manager.UserPanel);
        var arranged = 0;
        grid.KeepWithinPanel = kept;
        grid.Repositioned.Add(() => arranged++);
        grid.InitSetting(100, sample, (index, item) => item.SetChildLabel($"{index}"));
        // Read before any frame runs, so it counts only the arranging done inside InitSetting
        // itself.
        var arrangedBySetting = arranged;
        Frames();
        var panel = grid.Object.GetInParents<Panel>()!;
        var top = panel.Object.LocalPosition;
        panel.Scroll(new Vector2(0, -120));
        grid.Reposition();
        // No frame runs between the pull and this check, so a kept panel must be back at its top
        // within Reposition. The first item shows entry 0 either way.
        Assert.Equal((1, kept, "0"), (arrangedBySetting, panel.Object.LocalPosition == top,
            grid.GetChildItems<Box>()[0].Object.Child(0).Require<Label>().Text));
    }

    [Fact]
    public void AScrollHintLeavesTextThatFitsAndSweepsTextThatDoesNotFromEndToEndInItsTime()
    {
        var scroll = Ui.Scroll(Ui.Column(Ui.Paragraph().As(out Label label))).Size(300, 60);
        var view = scroll.Require<ScrollBox>().View!;
        view.Object.With(new ScrollMoveEffect());
        Ui.Screen(scroll).SetParent(Manager.UserPanel);
        label.Text = "Upgrade the Headquarters";
        Frames();
        var rest = label.Object.Position;
        Seconds(1.5);
        Assert.Equal(rest, label.Object.Position);

        // The sweep goes on where it stands, so the text grows into it at once.
        label.Text = string.Join(" ", Enumerable.Repeat("a recommendation that takes more lines than the view", 6));
        Frames();
        List<float> sweep = [];
        // At half the range per second a full sweep takes 2 seconds, so 2.5 seconds of samples
        // leave time to spare.
        for (var frame = 0; frame < 2.5 / FrameTime; frame++)
        {
            Frames();
            sweep.Add(view.DragAmount.Y);
        }
        var steps = sweep.Zip(sweep.Skip(1), (before, after) => Math.Abs(after - before));
        Assert.True(sweep.Min() < 0.05f && sweep.Max() > 0.95f, string.Join(", ", sweep));
        // The bound holds the speed to that rate, with a little for rounding, and a sweep that
        // jumped back to its start instead of turning round would break it.
        Assert.All(steps, step => Assert.InRange(step, 0, FrameTime / 2 + 0.001));
    }

    [Fact]
    public void APresetPlaysItsTwoAnimationsInTurnAndNeverDrifts()
    {
        var text = Ui.Text("ok").At(10, 20).With(new UIAnimationPreset
        {
            m_first_ani = new(UI_ANI_MODE.SLIDE), m_second_ani = new(UI_ANI_MODE.SLIDE, UI_ANI_TYPE.OUT, UI_ANI_DIRECTION.LEFT),
        });
        // Without keeping the world pose, the local position of (10, 20) survives the new parent.
        text.SetParent(Manager.UserPanel, keepWorldPose: false);
        // The slide out ends 80 to the left, at -70. The second round would end elsewhere if the
        // preset took that place, and not (10, 20), as its rest position.
        for (var round = 0; round < 2; round++)
        {
            Seconds(1);
            Assert.Equal((new Vector3(10, 20, 0), 1), (text.LocalPosition, text.Require<Label>().Alpha));
            Seconds(1);
            Assert.Equal((new Vector3(-70, 20, 0), 0), (text.LocalPosition, text.Require<Label>().Alpha));
            text.SetActive(false);
            text.SetActive(true);
        }
    }

    [Fact]
    public void ASplitLabelSharesItsAreaOutAndReusesItsCells()
    {
        var label = SceneObject.Spawn("table").Add(new UILabelExt { Width = 400, Height = 100, Effect = TextEffect.Outline,
            FontStyle = FontStyle.Bold, GradientTop = Theme.Gold });
        label.UITextRef = label.Object.Add(new UIText { LabelWidgetRef = label,
            Prototypes = [new(new(0.5f, 30), PaddingRight: 10), new(new(0, 30))] });
        // Text without a separator leaves the label to draw itself.
        label.Text = "no cells";
        Assert.True(label.Enabled);
        label.SetPlain("a┇[b]┅c┇d");
        label.Text = "e┇f";
        // The first column gets half of 400 less its padding of 10, so 190, and the second, with a
        // share of 0, the remaining 200. The shorter text rewrites the first two cells, while the
        // other two stay in the list with their old text.
        Assert.Equal([("e", 190), ("f", 200), ("c", 190), ("d", 200)],
            label.UITextRef.SeparatedLabelList.Select(cell => (cell.Text, cell.Width)));
        // The cells look as the label did, which they stand in for, and show a player's brackets as written.
        Assert.False(label.Enabled);
        Assert.All(label.UITextRef.SeparatedLabelList, cell => Assert.Equal(
            (TextEffect.Outline, false, FontStyle.Bold, Theme.Gold), (cell.Effect, cell.UsesMarkup, cell.FontStyle, cell.GradientTop)));
    }

    [Fact]
    public void ParametersAreFilledByPositionFromTextsIdsAndSelectLists()
    {
        Ui.Text("", "plain", "#weapon_type_", "[<@gold>][ <n> <#weapon_type_>]").As(out LocalizationParamsManager label);
        label.SetParameterValue("{@ok}{#n}{kept}");
        label.SetParameterValue(1, 1);
        label.SetSelectParameter(1, ["7", "1"], 2);
        // An id in braces is looked up, {#n} becomes a line break and the unknown {kept} stays as
        // written. The number 1 completes the prefix to Railgun, and choice 1 of the select list
        // fills its two places with 7 and, again by prefix, Railgun.
        Assert.Equal("OK\n{kept}Railgun 7 Railgun", label.Label.Text);
        // The list holds two choices, 0 and 1, so index 2 is reported as an error.
        label.SetSelectParameter(2, 2);
        Assert.Contains("Count : 2 index : 2", Assert.Single(Errors));
        Errors.Clear();
    }

    /// <summary>
    /// At the first a of "xabcdy" both AB and abcd match, and the longer one masks four characters.
    /// In "aBc" the match on AB uses up the B, so BC no longer applies and the c stays. Case does
    /// not matter, and the empty and null entries match nothing.
    /// </summary>
    [Theory]
    [InlineData("xabcdy", "x****y")]
    [InlineData("aBc", "**c")]
    [InlineData("", "")]
    public void TheLongestBannedWordAtEachPlaceIsMasked(string text, string masked) =>
        Assert.Equal(masked, new BannedWorldFilter(["AB", "abcd", "BC", "", null], []).Filter(text));

    /// <summary>
    /// With limits of 4 and 20, "abc" is too short. The lone emoji is short too, yet ends as Error
    /// and not as Number.
    /// </summary>
    [Theory]
    [InlineData(" [FF0000]Nova Reach ", INPUT_NAME_STATE.Success)]
    [InlineData("abc", INPUT_NAME_STATE.Number)]
    [InlineData("Nova#1", INPUT_NAME_STATE.Banned)]
    [InlineData("The Moderator", INPUT_NAME_STATE.Banned)]
    [InlineData(" 😀 ", INPUT_NAME_STATE.Error)]
    public void ANameIsCleanedAndThenChecked(string typed, INPUT_NAME_STATE state)
    {
        Ui.Input(out var input);
        Ui.Text("", "[a][b][c][d]").As(out LocalizationParamsManager result);
        input.Value = typed;
        Assert.Equal(state, UIUtil_Input.CheckSubmitName(input, input.Label, result, 4, 20));
    }
}
