/*
 * Draws the map label of a clan base from values that WO_Vorhold passes in. SetInfo resets the
 * whole label for a state, PaintHp colours the full pips, and the timed calls SetRepairTime and
 * SetDestroyTime then move the bar and the countdown through ShowTime. SetInfo has to come first,
 * because it shows the bar and fixes pipCount, to which SetRepairTime clamps its index.
 */
namespace Halden.Client;

/// <summary>The label of a clan base: its clan, a pip for each hit point, and the time of its repair or its end.</summary>
public sealed class GalaxyLabelVorhold : GalaxyLabelRoot
{
    const int MostHp = 5;
    /// <summary>
    /// Below this many seconds the ratio is not computed and the bar goes straight to its end
    /// value, 1 for a repair and 0 for a destruction.
    /// </summary>
    const double NoTimeLeft = 0.001;

    public LocalizationParamsManager lpVorhold, lpRepairTime, targetLocation;
    public Bar sliderRepairTime;
    public readonly List<SceneObject> hpPoint = [], hpFullPoint = [], hpRepairPoint = [];

    int pipCount = MostHp;
    bool OnOffRepairHpIndex;

    public void SetInfo(string? clanShortName, int state, int curHP, int maxHP)
    {
        lpVorhold.SetParameterValue(Tag(clanShortName));
        sliderRepairTime.SetActive(state != 0);
        sliderRepairTime.Value = 1;
        lpRepairTime.SetParameterValue("");
        // A maxHP of 7 shows 5 pips. At least one pip is kept, or the upper bound in SetRepairTime
        // would be -1 and Math.Clamp would throw.
        pipCount = Math.Clamp(maxHP, 1, MostHp);
        for (var i = 0; i < MostHp; i++)
        {
            hpPoint[i].SetActive(i < pipCount);
            hpFullPoint[i].SetActive(i < curHP);
            hpRepairPoint[i].SetActive(false);
        }
    }

    /// <summary>The pips of one's own clan are green, and anyone else's red.</summary>
    public void PaintHp(bool ownClan)
    {
        foreach (var pip in hpFullPoint) pip.Require<Sprite>().Color = ownClan ? Theme.Good : Theme.Bad;
    }

    /// <summary>The pip under repair blinks with the calls.</summary>
    public void SetRepairTime(int currentHp, double remainTime, double oneRepairTime, bool myVorhold)
    {
        if (currentHp < 0 || currentHp >= pipCount) Log.Error($"Error...    SetRepairTime() currentHp :{currentHp}");
        OnOffRepairHpIndex = !OnOffRepairHpIndex;
        // Pips count from 0, so the index currentHp is the first pip not yet full: with 2 points
        // it is the third.
        hpRepairPoint[Math.Clamp(currentHp, 0, pipCount - 1)].SetActive(OnOffRepairHpIndex);
        // The bar fills as the point is repaired: 30 seconds left of 120 give 0.75.
        ShowTime(remainTime < NoTimeLeft ? 1 : 1 - remainTime / oneRepairTime, remainTime, myVorhold);
    }

    /// <summary>
    /// Here the bar runs down instead: 30 seconds left of 120 give 0.25.
    /// </summary>
    public void SetDestroyTime(double remainTime, double destroyLengthTime, bool myVorhold) =>
        ShowTime(remainTime < NoTimeLeft ? 0 : remainTime / destroyLengthTime, remainTime, myVorhold);

    public override void Select(bool bSelect)
    {
        base.Select(bSelect);
        ShowPosition(targetLocation, bSelect);
    }

    protected override SceneObject Layout() => Ui.MapLabel(
        Ui.MapTag(Ui.Text("map_label_base", "clan").FontSize(15).As(out lpVorhold)),
        Ui.Row(Enumerable.Range(0, MostHp).Select(_ => Ui.Stack(
                Ui.Plate("gauge", Theme.Good).Into(hpFullPoint), Ui.Plate("gauge", Theme.Gold).Into(hpRepairPoint).Hidden())
            .Back("gauge", Theme.Line).Size(22, 8).Into(hpPoint))).Gap(3),
        Ui.Gauge(out sliderRepairTime, Theme.Control, 18).Width(122)
            .With(Ui.Text().Small().Centred().Outlined().As(out lpRepairTime)).Hidden(),
        PositionLine(out targetLocation));

    void ShowTime(double share, double remainTime, bool myVorhold)
    {
        sliderRepairTime.Value = (float)share;
        // Other clans see the bar move, but their text stays as empty as SetInfo left it.
        if (myVorhold) lpRepairTime.SetParameterValue(Common.GetTimerFormat_SubZero(remainTime));
    }
}
