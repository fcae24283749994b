/*
 * Lays out two tabs over a weekly bonus section, then two recycling lists stacked in one place,
 * with the claim-all button as the footer. The out arguments fill the fields that the rest of the
 * class works on, so each As call has to stay with its element. The badges and the normal list
 * start hidden; SetPage and InitSetting decide afterwards what shows.
 */
namespace Halden.Client;

partial class MissionPopup
{
    /// <summary>
    /// SetWeekMission places the markers by the width it reads from the bar's box, not from this
    /// constant, so a new value here moves them along.
    /// </summary>
    const int BarWidth = 720;

    protected override SceneObject Layout() => Ui.Window(this, "mission_title", width: 1040, height: Ui.UnderResourceBarHeight,
        body: Ui.Column(
            Ui.Tabs(
                Ui.Tab("mission_tab_daily", OnClickDaily).With(Ui.Badge().Pin(Pivot.TopRight, -6, -6).As(out iconNotiDaily).Hidden())
                    .As(out btnDaily),
                Ui.Tab("mission_tab_normal", OnClickNormal).With(Ui.Badge().Pin(Pivot.TopRight, -6, -6).As(out iconNotiNormal).Hidden())
                    .As(out btnNormal)).Width(420),
            Ui.Well(Ui.Column(
                Ui.Row(Ui.Icon("glyph_trophy", 26, Theme.Gold), Ui.Text("mission_week_goal", "0_value", "1_target").As(out lblWeekGoal).Grow(),
                    Ui.Text("mission_week_current", "0_value").Muted().As(out lblCurrentGoal)).Gap(12),
                Ui.Stack(Ui.Gauge(out progWeekly, Theme.Gold, 10).Width(BarWidth).As(out objWeekBar),
                    new SceneObject("WeekRewards") { Layer = Layers.Ui }.As(out objWeekReward)).Height(62),
                SceneObject.Build(out sampleWeekReward)).Gap(4)).As(out objWeekBonus),
            Ui.Stack(
                Ui.RecyclingList(out viewDaily, SceneObject.Build(out MissionItem _)).As(out objDaily),
                Ui.RecyclingList(out viewNormal, SceneObject.Build(out MissionItem _)).As(out objNormal).Hidden()).Grow())
            .Gap(Theme.Step),
        footer: [Ui.Primary("mission_receive_all", OnClickAllRecive).As(out btnAllRecive)]).UnderResourceBar();
}
