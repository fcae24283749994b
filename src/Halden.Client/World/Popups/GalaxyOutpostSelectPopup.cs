/*
 * Fills a window with one invasion's state and turns a tap on an outpost into a fleet setup.
 * SetData takes a target number and spreads the records of the user data over rows that Layout has
 * already built, so the two lists must be filled before it runs. A tapped row sends a
 * GalaxyOutpostItemSelected event, and the handler joins its outpost with the target number kept
 * here. Hiding destroys the popup.
 */
namespace Halden.Client;

/// <summary>An invasion's progress, its best recent fights, and the outposts of which one can be attacked.</summary>
[Template(UIManager.Bundle)]
public sealed class GalaxyOutpostSelectPopup : UIBase
{
    const int OutpostRows = 3, MemberRows = 5;

    public GalaxyOutpostSelectPopupAlienInfo alienInfo;
    public readonly List<GalaxyOutpostSelectPopupItem> listOutpost = [];
    public readonly List<GalaxyOutpostSelectPopupClanMember> listClanMember = [];
    public SceneObject objMembers, objNoFights;

    long targetNo;

    public void SetData(long targetNo)
    {
        this.targetNo = targetNo;
        if (UserDataModel.instance.GetOutpostSlotByNo(targetNo) is not { } outposts) return;
        // Zip stops at the shorter side, so with two ids the third row keeps the hidden state from
        // its layout.
        foreach (var (row, id) in listOutpost.Zip(outposts.outpost_ids)) row.SetData(id);
        if (UserDataModel.instance.GetAlienRaidByNo(targetNo) is not { } raid) return;
        alienInfo.SetData(raid);
        // Rows past the end get null and show a dimmed place: with 2 fights, rows 0 and 1 are
        // filled and rows 2 to 4 are not.
        foreach (var (index, row) in listClanMember.Index()) row.SetData(raid.recent.ElementAtOrDefault(index));
        objMembers.SetActive(raid.recent.Count > 0);
        objNoFights.SetActive(raid.recent.Count == 0);
    }

    public override void Hide()
    {
        base.Hide();
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventManager.Register<GalaxyOutpostItemSelected>(OnGalaxyOutpostItemSelected);
        EventManager.Register(EventEnum.AutoZoomToWorld, OnAutoZoomToWorld);
    }

    protected override SceneObject Layout() => Ui.Window(this, "map_invasion", width: 1000, body: Ui.Row(
        Ui.Column(
            SceneObject.Build(out alienInfo),
            Ui.Heading("fleet_battle_top_rank").Height(32),
            Ui.Stack(
                Ui.Column(Enumerable.Range(0, MemberRows)
                    .Select(_ => SceneObject.Build(out GalaxyOutpostSelectPopupClanMember _).Into(listClanMember)))
                    .Gap(4).As(out objMembers),
                Ui.Empty("map_raid_no_fights", "glyph_battle").As(out objNoFights)).Grow()).Width(380),
        Ui.Column(
            Ui.Heading("attack_target"),
            Ui.Column(Enumerable.Range(0, OutpostRows)
                .Select(_ => SceneObject.Build(out GalaxyOutpostSelectPopupItem _).Into(listOutpost)))
                .Grow(),
            Ui.Paragraph("msg_fleet_battle_warnning").Small().Muted()).Grow()).Gap(Theme.WindowPadding));

    void OnGalaxyOutpostItemSelected(GalaxyOutpostItemSelected selected)
    {
        var (outpost, stamina) = selected;
        // HasStamina answers false even when it goes on to offer stamina items, so the window
        // closes either way and the outpost has to be chosen again.
        if (Hostilities.HasStamina(stamina)) Hostilities.SetUpFleet(targetNo, outpost);
        Hide();
    }

    void OnAutoZoomToWorld() => Hide();
}
