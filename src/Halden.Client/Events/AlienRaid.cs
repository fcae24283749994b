/*
 * Shows how long an alien invasion or clan raid has left. Init chooses which of the two is counted
 * and whether the widget is seen; enabling it starts CountDown, which refreshes the text at each
 * new second. RefreshTime hides the widget once no time is left. The ShowTopOnlyUI and
 * HideTopOnlyUI events hide it and bring it back, and the flag they set keeps Init from showing it
 * in between.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The HUD's countdown of the alien invasion, or of a raid on the player's clan.</summary>
public sealed class AlienRaid : Behaviour
{
    public LocalizationParamsManager lpTimerValue;

    bool clanAlien = true, showTopOnlyUI;

    static UserDataModel User => UserDataModel.instance;

    public void Init(bool clanAlien, long alienStatus)
    {
        this.clanAlien = clanAlien;
        // During a tutorial the visibility stays as it was, though the kind of raid has already
        // been noted.
        if (!showTopOnlyUI && TutorialManager.IsRunning) return;
        // A clan raid counts as announced whatever the status; the invasion does so only while
        // WAITING or OUTPOST.
        var isAnnounced = clanAlien
            || (ALIEN_EVENT_STATUS)alienStatus is ALIEN_EVENT_STATUS.WAITING or ALIEN_EVENT_STATUS.OUTPOST;
        SetActive(isAnnounced && !showTopOnlyUI);
        // An already active widget may be counting the other raid, so the text is renewed at once.
        // This can hide it again when the time is up.
        if (Object.Active) RefreshTime();
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    public void OnUIClick()
    {
        // Taps do nothing in the dock. Elsewhere OUTPOST and REVENGE_WAITING lead to the galaxy
        // view, and other states, a missing server event included, open the invasion's page in the
        // event popup.
        if (App.instance.Mode == App.SceneMode.DOCK) return;
        if (User.sv_event.GetEventByContent(SERVER_CONTENTS.INVASION) is not { } invasion)
            Log.Warning("The alien raid has no invasion event.");
        else if ((ALIEN_EVENT_STATUS?)User.GetServerAlienEvent()?.status is ALIEN_EVENT_STATUS.OUTPOST
            or ALIEN_EVENT_STATUS.REVENGE_WAITING)
            Planet_Panel.instance.MoveToGalaxyViewImmediate();
        else UIManager.Instance.GetUI<EventPopup>(UI_NAME.EventPopup).Show(invasion.e_id);
    }

    protected override SceneObject Layout() => Ui.Row(
            Ui.Icon("glyph_warning", 26, Theme.Alien),
            Ui.Column(Ui.Heading("hud_alien_raid").Small().Tint(Theme.Alien), Ui.Text().FontSize(15).Bold().As(out lpTimerValue))
                .Gap(0).Middle())
        .Named("AlienRaid").Pad(10, 0).Height(48).MinWidth(156).Align(Pivot.Top).Glass().OnTap(OnUIClick);

    protected override void OnCreated()
    {
        EventManager.Register<ShowTopOnlyUI>(OnShowTopOnlyUI);
        EventManager.Register<HideTopOnlyUI>(OnHideTopOnlyUI);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    protected override void OnEnabled()
    {
        if (!showTopOnlyUI) StartJob(CountDown());
    }

    void OnShowTopOnlyUI(ShowTopOnlyUI _)
    {
        Hide();
        showTopOnlyUI = true;
    }

    void OnHideTopOnlyUI(HideTopOnlyUI _)
    {
        // Cleared before Show, because OnEnabled starts the countdown only while the flag is
        // false.
        showTopOnlyUI = false;
        Show();
    }

    IEnumerable<Wait> CountDown()
    {
        while (true)
        {
            RefreshTime();
            yield return Wait.Seconds(Common.ToNextSecond());
        }
    }

    /// <summary>Counts in the clock's whole seconds, as the map's card of the same round does, so that the two agree.</summary>
    void RefreshTime()
    {
        var end = clanAlien ? User.alien.aliens.FirstOrDefault()?.end_time : User.GetServerAlienEvent()?.end_time;
        // With no raid or event the end is null, the difference is null too, and the pattern
        // fails, so the widget hides just as it does at zero.
        if (end - Common.GetNowTime() is > 0 and var left) lpTimerValue.SetParameterValue(Common.GetTimerFormat(left));
        else Hide();
    }
}
