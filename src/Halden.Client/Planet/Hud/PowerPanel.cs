/*
 * Shows a toast in which a number climbs from an old power to a higher one, then slides away. Play
 * fills in the ends it was not given, starts the tweens and the count, and sets a timer for Hide.
 * Hide runs the tweens backwards and sets a timer for PutAway, which switches the row off.
 */
namespace Halden.Client;

/// <summary>The toast that counts the nation's power up after something has raised it.</summary>
public sealed class PowerPanel : Behaviour
{
    const float Delay = 0.3f, CountingTime = 0.9f, HideDelayTime = 1.2f, SlideSeconds = 0.25f;

    public static PowerPanel? instanse;

    public PositionTween tweenPos;
    public AlphaTween tweenAlpha;
    public Label lblPower;

    /// <summary>0 stands for the power that the HUD shows, and for the nation's.</summary>
    public void Play(long fromValue, long toValue)
    {
        if (fromValue == 0) fromValue = Planet_Panel.instance.nation_status_bar_refresh.curPower;
        if (toValue == 0) toValue = UserDataModel.instance.nation.power;
        // Only a rise is shown, and this is tested after the zeros are filled in, so Play(0, 0)
        // does nothing once the HUD has caught up.
        if (fromValue >= toValue || !Object.ActiveInHierarchy) return;
        lblPower.Text = Common.GetCommaFormat(fromValue);
        tweenPos.SetActive(true);
        tweenPos.Restart();
        tweenAlpha.Restart();
        TweenGroup.Ui.Value(Object, 0, 1, CountingTime, Count, key: this).Delayed(Delay);
        // A Hide or PutAway left from an earlier Play would otherwise close the toast in
        // mid-count.
        CancelAllTimers();
        // The parts add up to 2.4 seconds from now.
        After(Delay + CountingTime + HideDelayTime, Hide);

        // Rounding up makes small gains move early: a gain of 5 at part 0.1 already adds 1.
        void Count(float part) => lblPower.Text =
            Common.GetCommaFormat(fromValue + (long)MathF.Ceiling((toValue - fromValue) * part));
    }

    public void Hide()
    {
        tweenPos.PlayReverse();
        tweenAlpha.PlayReverse();
        // Both tweens last SlideSeconds too, so the row goes only once it has slid out.
        After(SlideSeconds, PutAway);
    }

    protected override SceneObject Layout() => Ui.Stack(
        Ui.Row(
                Ui.Icon("glyph_power", 28, Theme.Gold), Ui.Heading("hud_power"),
                Ui.Text().Capitals(26).Centred().Grow().As(out lblPower), Ui.Icon("glyph_upgrade", 22, Theme.Good))
            .Back("glass_lit", Color.White).Pad(16, 0).Hidden()
            .With(new PositionTween { From = new(0, -32, 0), Duration = SlideSeconds, Curve = Curve.EaseOut }, out tweenPos)
            .With(new AlphaTween { Duration = SlideSeconds }, out tweenAlpha)).Size(320, 52).Layered(Theme.OverlayDepth)
        .With(new ClearOfPopups());

    protected override void OnCreated() => instanse = this;

    void PutAway() => tweenPos.SetActive(false);
}
