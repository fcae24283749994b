/*
 * Shows the actions for a tapped map target and routes each one to a window, a web request or the
 * shared checks in Hostilities. SetPopup handles planets and SetPopupAssault invasion targets;
 * both store the tile number before ShowGroup, which chooses the buttons and places the popup. The
 * handlers then work from the stored number and player record, and each late update anchors the
 * popup to its tile again.
 */
namespace Halden.Client;

/// <summary>The buttons over a tapped planet or invasion target, by whose it is.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.GalaxyPlanet_Popup2))]
public sealed partial class GalaxyPlanet_Popup : GalaxyObjectPopupBaseUI
{
    public SceneObject myPlanet, unionPlanet, enemyPlanet, assembleAttackOnOff;
    public Button btnMyPlanetSupportShip, btnAssembleAttack, btnScout, btnNationInfo;

    long no;
    Galaxy_Player_DTO? playerDTO;

    /// <summary>
    /// Worked out at each press rather than stored when the popup opens. A tile that is no
    /// player's, or that has no player record, gives 0.
    /// </summary>
    double ShieldEnd => WorldUtil.IsPlayer(no) ? playerDTO?.shield_t ?? 0 : 0;

    /// <summary>
    /// A clan number above 0 is required first, because two players without a clan would otherwise
    /// match as mates. The member list must know the player too, with a grade other than G0.
    /// </summary>
    bool IsClanMate => playerDTO is { clan: > 0 } planet && planet.clan == WorldUtil.MyClanNo()
        && ClanModel.instance.GetMyClanMemberDTO(planet.user_no) != null
        && ClanModel.instance.GetMyClanMemberGrade(planet.user_no) != CLANMEMBER_GRADE.G0;

    public void SetPopup(long no, bool move = false)
    {
        EventManager.Notify(new GalaxyTouchGrid(no));
        Select(MapObjectAt(no));
        (this.no, playerDTO) = (no, WorldUtil.GetGalaxyUserDTO(no));
        // IsClanMate and the placement in ShowGroup read the fields set above, so the assignment
        // has to come first.
        ShowGroup(WorldUtil.IsMeNo(no) ? myPlanet : IsClanMate ? unionPlanet : enemyPlanet, isNation: true);
    }

    public void SetPopupAssault(long no, bool move = false)
    {
        this.no = no;
        // With isNation false, the scout and profile buttons are left out, and attack and rally
        // remain.
        ShowGroup(enemyPlanet, isNation: false);
    }

    public void OnClick_MyBuff()
    {
        Hide();
        UIManager.Instance.ShowIfBuilt(UI_NAME.PlanetBuff_Popup);
    }

    public void OnClick_MyInfo()
    {
        Hide();
        UserProfile.ShowMine();
    }

    public void OnClick_MyPlanet()
    {
        Hide();
        Planet_Panel.instance?.onBtnWorldClick();
    }

    public void OnClick_UnionInfo() => OnClick_EnemyInfo();

    /// <summary>A mate's planet takes resources, as far as the own trading post carries them.</summary>
    public void OnClick_UnionResource()
    {
        var popup = UIManager.Instance.GetUI<ClanSupportResource>(UI_NAME.ClanSupportResource);
        // The window opens only when there is a player record and SetPopup accepts it; otherwise
        // the aide explains. This popup closes in both cases.
        if (playerDTO != null && popup.SetPopup(playerDTO.user_no)) popup.Show();
        else MessageUtil.NpcMessage("msg_clan_support_no_post");
        Hide();
    }

    public void OnClick_UnionShip() => ShowSupportShip(playerDTO?.user_no ?? 0);

    /// <summary>The fleets that guard the player's own planet.</summary>
    public void OnClick_MySupportShip() => ShowSupportShip(UserDataModel.MyUserNo);

    void ShowSupportShip(long userNo)
    {
        var popup = UIManager.Instance.GetUI<ClanSupportShip>(UI_NAME.ClanSupportShip);
        if (popup.SetPopup(userNo)) popup.Show();
        Hide();
    }

    public void OnClick_EnemyInfo()
    {
        Hide();
        // Hiding does not clear playerDTO, so it can still be read here.
        if (playerDTO is not null) WebNation.instance.ReqInquireUser(playerDTO.user_no);
    }

    public void OnClick_EnemyScout() => Hostilities.Scout(this, no, ShieldEnd);
    public void OnClick_EnemyAttack() => Hostilities.Attack(this, no, ShieldEnd);
    public void OnClick_EmemyClanAttack() => Hostilities.Rally(this, ShieldEnd);

    protected override void OnLateUpdate() => AnchorAt(WorldUtil.GetWorldPosition(no));

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Notify(new GalaxyTouchGrid());
    }

    void ShowGroup(SceneObject group, bool isNation)
    {
        foreach (var each in (SceneObject[])[myPlanet, unionPlanet, enemyPlanet]) each.SetActive(each == group);
        var inClan = WorldUtil.MyClanNo() > 0;
        btnMyPlanetSupportShip.SetActive(inClan);
        btnAssembleAttack.SetActive(inClan);
        assembleAttackOnOff.SetActive(!inClan);
        btnScout.SetActive(isNation);
        btnNationInfo.SetActive(isNation);
        // Places the popup at once, without waiting for the next late update.
        AnchorAt(WorldUtil.GetWorldPosition(no));
    }
}
