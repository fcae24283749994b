using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>
/// The fleets that guard a clan mate's planet or the clan's base, with the slots and the ship size that are left; the
/// player can send a fleet there and call the own one back.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanSupportShip : UIBase
{
    const long RecallItem = 82001;

    public static ClanSupportShip? instance;

    public Picture heroImage;
    public LocalizationParamsManager lpLevel;
    public Label lpName, lpFleetCount, lpShipCount;
    public Button btnSupportShip;
    public ClanSupportShipSlot slotPrefab;
    public ScrollView uiScrollview;
    public Grid uiGrid;
    public SceneObject objEmpty;
    public long target_no, member_no;
    [Transient] public List<ClanSupportShipSlot> listSlot = [];
    [Transient] public Galaxy_Player_DTO? player;
    [Transient] public Galaxy_Vorhold_DTO? vorhold;

    /// <summary>Opened from a member record: its user number is kept, so that the refreshes after a move ask for that member.</summary>
    public void SetPopup(ClanMemberDTO member)
    {
        vorhold = null;
        player = WorldUtil.GetGalaxyUserDTO_userID(member.user_no);
        Fill(member.user_no, 0, member.name, member.level);
    }

    /// <summary>Opened for a member's planet; false, with the popup closing, for no member at all.</summary>
    public bool SetPopup(long userNo)
    {
        if (userNo <= 0)
        {
            Log.Error($"Error.... Setpopup() user_id : {userNo}");
            Return(0);
            return false;
        }
        vorhold = null;
        player = WorldUtil.GetGalaxyUserDTO_userID(userNo);
        Fill(userNo, player?.no ?? 0, player?.name ?? "", player?.hq_level ?? 0);
        return true;
    }

    public void SetPopup_Vorhold(long tile)
    {
        player = null;
        vorhold = WorldUtil.GetGalaxyVorholdDTO(tile);
        (target_no, member_no) = (tile, 0);
        lpLevel.SetActive(false);
        lpName.Text = $"{ClanTag()}{TermModel.instance.FindTerm("vorhold") ?? ""}";
        lpFleetCount.Text = lpShipCount.Text = " ";
        btnSupportShip.SetActive(false);
        WebClan.instance.ReqSupportFleetInfo(0);
    }

    public void OnClick_Support()
    {
        AttackType.SetAttackInfo(AttackType.FleetType.ClanDefence);
        AttackType.SetAttackTarget(target_no);
        WorldUtil.DetermineShowFleetPopup(target_no);
        Hide();
    }

    public void OnClick_Back() => Return(target_no);

    public void Return(long _) => Close();

    /// <summary>Calls the player's guarding fleet home; a stationed fleet needs no beacon.</summary>
    public void ReturnMine()
    {
        if (ModelUtil.GetFleetSlot_SupportShipTargetNo(target_no) is { } fleet)
            WebFleet.instance.ReqFleetReturn(fleet.slot_id, RecallItem, false);
        OnClick_Back();
    }

    void Fill(long userNo, long target, string name, long level)
    {
        (target_no, member_no) = (target, userNo);
        lpLevel.SetActive(true);
        lpLevel.SetParameterValue($"{level}", 0);
        lpName.Text = $"{ClanTag()}{name}";
        lpFleetCount.Text = lpShipCount.Text = " ";
        btnSupportShip.SetActive(false);
        WebClan.instance.ReqSupportFleetInfo(userNo);
    }

    void Event_ClanSupportShipUpdate(ClanSupportFleetInfo info)
    {
        // An answer about the place shown before, still on its way as this one was opened, would aim the support there.
        if (info.MemberNo != member_no) return;
        if (info.Support is not { } support)
        {
            Log.Error("Error.... Event_ClanSupportShipUpdate()  ClanSupportInfoDTO dto is null");
            return;
        }
        target_no = support.planet_no;
        foreach (var row in listSlot) row.Object.Destroy();
        listSlot.Clear();
        bool mine = false;
        long size = 0;
        var tables = GameDataModel.instance;
        foreach (var fleet in support.support_fleets)
        {
            var row = slotPrefab.Instantiate(uiGrid.Object);
            row.SetActive(true);
            row.SetView(fleet);
            listSlot.Add(row);
            mine |= WorldUtil.IsMe_id(fleet.user_no);
            size += fleet.squads.Sum(squad => squad.quantity * (tables.GetShipInfoById(squad.ship_id)?.ship_size ?? 0));
        }
        uiGrid.Reposition();
        uiScrollview.ResetPosition();
        objEmpty.SetActive(support.support_fleets.Count == 0);
        heroImage.Texture = support.picture >= 1 ? ResourceUtil.GetUserIco(support.picture) : ResourceUtil.GetBuildingIco("Ico_Build_Vorhold");
        int count = support.support_fleets.Count;
        lpFleetCount.Text = $"{count} / {support.support_max}";
        lpShipCount.Text = $"{Common.GetCommaFormat(size)} / {Common.GetCommaFormat(support.support_size_max)}";
        btnSupportShip.SetActive(!mine && count < support.support_max && support.planet_no != WorldUtil.MyWorldNo());
    }

    /// <summary>A fleet that arrives at or leaves the place brings the list up to date.</summary>
    void Event_GalaxyArmadaMove(GalaxyArmadaMove move)
    {
        var action = move.Action;
        if (!WorldUtil.IsMe_id(action.user_no) && !WorldUtil.IsMyClanPlayer_id(action.user_no)) return;
        if (action.source_no != target_no && action.target_no != target_no) return;
        if (player != null && action.user_no == player.user_no) return;
        WebClan.instance.ReqSupportFleetInfo(member_no);
    }

    static string ClanTag() => $"[{ClanModel.instance.GetClanSimpleListDTO(UserDataModel.instance.nation.clan_no)?.index_name ?? ""}] ";

    void Close()
    {
        Hide();
        Object.Destroy();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        heroImage.Texture = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register<ClanSupportFleetInfo>(Event_ClanSupportShipUpdate);
        EventManager.Register<GalaxyArmadaMove>(Event_GalaxyArmadaMove);
    }

    protected override void OnDisabled()
    {
        EventManager.Remove<ClanSupportFleetInfo>(Event_ClanSupportShipUpdate);
        EventManager.Remove<GalaxyArmadaMove>(Event_GalaxyArmadaMove);
        base.OnDisabled();
    }
}
