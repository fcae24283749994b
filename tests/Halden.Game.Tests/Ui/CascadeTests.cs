/*
 * Steps a small popup's cascade, and a cooldown timer, through set times and compares what the
 * widgets hold at each. The constructor builds a new popup for each test case, and Picture gathers
 * the values that the cascade moves, so that one tuple comparison checks position, alpha and text
 * together.
 */
using Halden.Client;
using Halden.Client.Artkit;
using Halden.Engine;

namespace Halden.Game.Tests;

public sealed class CascadeTests : MotionTest
{
    readonly UIView view;
    readonly Widget window, row;
    readonly Label title, amount;

    public CascadeTests()
    {
        var template = new SceneObject("Popup").With(Box(400, 300).At(50, 0).With(
            new SceneObject("Title").With(new Label { Text = "Repair dock" }).Animated(UITag.Label),
            new SceneObject("Amount").With(new Label { Text = "1200" }).Animated(UITag.Number),
            Box(300, 80).Animated(UITag.ListItem)).Animated(UITag.PopupContainer)).WithView();
        view = template.Instantiate(Root).Require<UIView>();
        // The indices and casts rely on the search giving the window first and then its children
        // in template order; a widget added among them shifts the rest.
        var widgets = view.Object.GetAllInChildren<Widget>();
        (window, title, amount, row) = (widgets[0], (Label)widgets[1], (Label)widgets[2], widgets[3]);
    }

    (float WindowX, float RowY, float RowAlpha, string Title, string Amount) Picture =>
        (window.Object.LocalPosition.X, row.Object.LocalPosition.Y, row.Alpha, title.Text, amount.Text);

    [Fact]
    public void APopupPlaysInLevelByLevelAndOutBeforeItsPromiseResolves()
    {
        view.CascadeTween(0, 1);
        Frames();
        // The first frame sets the starting pose: the window 400 right of its resting 50, the row
        // 80 low and transparent, the texts at nothing and 0.
        Assert.Equal((450, -80, 0, "", "0"), Picture);
        Frames(3);
        Assert.True(Picture is { WindowX: < 450, RowAlpha: 0 });
        Seconds(1);
        Assert.Equal((50, 0, 1, "Repair dock", "1200"), Picture);

        var gone = view.PromiseCascadeTweenReverse(0, 1);
        Seconds(0.7);
        // Going out, the row has faded by 0.7 s while the window is still on its way; the promise
        // waits for the window too.
        Assert.True(!gone.IsResolved && Picture is { WindowX: > 50 and < 450, RowAlpha: 0 });
        Seconds(0.2);
        Assert.Equal((true, 450), (gone.IsResolved, Picture.WindowX));
    }

    /// <summary>
    /// A replay at 0.2 s interrupts the texts half played, so it must end on the whole value, or on
    /// one written meanwhile, not on the fragment showing.
    /// </summary>
    [Theory]
    [InlineData(0.2, null, null, "Repair dock", "1200")]
    [InlineData(0.2, "Shipyard of the fleet", "123456789", "Shipyard of the fleet", "123456789")]
    [InlineData(1, "Dock", "7", "Dock", "7")]
    public void AReplayEndsOnTheLatestWholeValues(
        double after, string? newTitle, string? newAmount, string endTitle, string endAmount)
    {
        view.CascadeTween(0, 1);
        Seconds(after);
        if (newTitle != null && newAmount != null) (title.Text, amount.Text) = (newTitle, newAmount);
        view.CascadeTween(0, 1);
        Seconds(1);
        Assert.Equal((50, 0, 1, endTitle, endAmount), Picture);
    }

    [Fact]
    public void APopupThatWasPlayedOutComesBackTheSame()
    {
        view.CascadeTween(0, 1);
        Seconds(1);
        view.PromiseCascadeTweenReverse(0, 1).Then(() => view.SetActive(false));
        Seconds(1);
        view.SetActive(true);
        view.CascadeTween(0, 1);
        Seconds(1);
        Assert.Equal((50, 0, 1, "Repair dock", "1200"), Picture);
    }

    [Fact]
    public void DestroyingAPopupInMidCascadeLeavesNoEntityEvenInAnIdleScenesCollector()
    {
        // Nothing reads this collector, so its count shows whether destroyed entities linger in
        // it.
        var idle = new Collector<UIEntity>(Entities.GetGroup<TweenProcessComponent>());
        view.CascadeTween(0, 1);
        Seconds(0.2);
        view.PromiseCascadeTweenReverse(0, 1);
        view.Object.Destroy();
        Seconds(1);
        Assert.Equal((0, 0), (Entities.Count, idle.Count));
    }

    [Fact]
    public void ACooldownCountsDownAndItsPromiseMayAskForTheNext()
    {
        var (timer, rounds) = (Root.Add(new TimerSingleTween { Target = title }), 0);
        timer.SetTweenData(2, 0, 2);
        // The second callback waits for the promise that the first returns, so rounds becomes 2
        // only after both 2 s countdowns, within the 4.2 s played.
        timer.PromiseTween(0, 1).Then(() => timer.PromiseTween(0, 1)).Then(() => rounds = 2);
        Seconds(0.5);
        Assert.Equal("1.5", title.Text);
        Seconds(3.7);
        Assert.Equal(("0.0", 2), (title.Text, rounds));
    }
}
