/*
 * Shows the name, countdown and percentage of a target, read from the raid record in the galaxy
 * view and from the alien record otherwise. SetData stores the target, fills the card once and
 * starts the RefreshInfo job, which calls SetInfo again and again so that each round looks the
 * record up anew. Fill writes the widgets, and hides the card once the time has run out.
 */
namespace Halden.Client;

/// <summary>The card on an invasion target: its name, the time left and how far it is beaten.</summary>
public sealed class InvasionEnemyCard : Behaviour
{
    const long UnderAssault = 3;

    public LocalizationParamsManager lpNpcName, lpDefeatRatio, lpLocation, lpRemainTime, lpDefeatRatioDesc, lpAssaultRemainTime;
    public Bar hpGauge;
    public SceneObject normalObject, galaxyAssaultObject;

    bool galaxyView;
    long targetNo;

    public void SetData(long targetNo, bool galaxyView)
    {
        (this.targetNo, this.galaxyView) = (targetNo, galaxyView);
        lpLocation.SetActive(!galaxyView);
        lpLocation.SetParameterValue(PostModel.GetLocation(targetNo));
        SetActive(true);
        SetInfo();
        // A card that is given a new target would otherwise keep its old endless job beside the
        // new one.
        StopAllJobs();
        // SetInfo may just have hidden the card of an expired target, so the state is checked
        // again before a job is started.
        if (Object.ActiveInHierarchy) StartJob(RefreshInfo());
    }

    public void SetInfo()
    {
        if (targetNo == 0) return;
        // The multiplication comes first because the division is between integers: 150 of 400
        // gives 37, while 150 / 400 alone would give 0. A max of 0 counts as 0 percent.
        if (galaxyView && UserDataModel.instance.GetAlienRaidByNo(targetNo) is { } raid)
            Fill(raid.id, raid.start_time, raid.end_time, raid.max == 0 ? 0 : raid.current * 100 / raid.max,
                raid.status == UnderAssault);
        else if (!galaxyView && WorldUtil.GetGalaxyAlienDTO(targetNo) is { } alien)
            Fill(alien.lv_id, alien.start_t, alien.end_t, (long)alien.hp, false);
    }

    protected override SceneObject Layout() => Ui.MapLabel(
        Ui.Column(
                Ui.Text("", "#alien_level_name_").FontSize(15).Bold().Tint(Theme.Alien).Centred().As(out lpNpcName),
                Ui.Row(
                    Ui.Text("", "[<@map_raid_defeated>][<@map_raid_health>]").Small().Muted().As(out lpDefeatRatioDesc),
                    Ui.Text("map_percent", "value").Small().Grow().As(out lpDefeatRatio),
                    Ui.Text().Small().As(out lpRemainTime)),
                Ui.Gauge(out hpGauge, Theme.Alien, 6),
                Ui.Text().Small().Muted().Centred().As(out lpLocation))
            .Back("glass", Color.White).Gap(2).Pad(8, 6).MinWidth(220).As(out normalObject),
        Ui.MapTag(Ui.Icon("glyph_warning", 16, Theme.Bad), Ui.Text().Small().As(out lpAssaultRemainTime))
            .As(out galaxyAssaultObject).Hidden());

    IEnumerable<Wait> RefreshInfo()
    {
        while (true)
        {
            yield return Wait.Seconds(Common.ToNextSecond());
            SetInfo();
        }
    }

    void Fill(long id, double start, double end, long percent, bool assault)
    {
        lpNpcName.SetParameterValue(id);
        var left = end - Common.GetNowTime();
        // An expired target leaves the countdown, gauge and plates untouched; only the name has
        // been written by then.
        if (left <= 0)
        {
            SetActive(false);
            return;
        }
        lpRemainTime.SetParameterValue(Common.GetTimerFormat(left));
        lpAssaultRemainTime.SetParameterValue(Common.GetTimerFormat(left));
        // The gauge follows elapsed time, not the percentage beside it: 90 seconds left of 300
        // give 0.7.
        hpGauge.Value = (float)(1 - left / (end - start));
        lpDefeatRatioDesc.SetSelectParameter(galaxyView ? 0 : 1);
        lpDefeatRatio.SetParameterValue($"{percent}");
        // The two plates exclude each other, so a raid under assault shows only the warning tag
        // with its time.
        normalObject.SetActive(!assault);
        galaxyAssaultObject.SetActive(assault);
    }
}
