namespace Halden.Client;

/// <summary>
/// The clan's radar: each attack and defence that concerns the player's clan, both sides with their places, and a
/// countdown; a mate under attack can be sent a defending fleet, and either side's place is a tap away.
/// </summary>
[Template(UIManager.Bundle, nameof(UI_NAME.AssembleState_Popup))]
public sealed partial class AssembleState : UIBase
{
    public static AssembleState? instance;

    public ScrollView uiScrollView;
    public Grid uiGrid;
    public AssembleState_DragScrollView sampleRow;
    public SceneObject lblEmpty, oldBattleView;
    public bool isLoadedHistory;
    [Transient] public List<AssembleState_DragScrollView> listView = [];
    [Transient] public List<ClanBattleHistoryDTO> historyList = [];

    public override void Show()
    {
        base.Show();
        lblEmpty.SetActive(false);
        Event_ClanAttack_Push_State(new ClanAttack_Push_State(false));
    }

    public void OnClick_Back() => Close();

    /// <summary>Lists the radar's battles, then those that are over; a change of language lists them again in the new one.</summary>
    public void SetPopup()
    {
        Clear();
        var radar = UserDataModel.instance.radar;
        if (radar == null) return;
        lblEmpty.SetActive(radar.holdings.Count == 0 && historyList.Count == 0);
        foreach (var (i, slot) in radar.holdings.Index()) RowAt(i).SetView(slot);
        foreach (var (i, battle) in historyList.Index()) RowAt(radar.holdings.Count + i).SetView(battle);
        foreach (var row in listView.Skip(radar.holdings.Count + historyList.Count)) row.SetActive(false);
        uiGrid.Reposition();
        uiScrollView.ResetPosition();
    }

    /// <summary>Asks once for the clan's battles that are over, which are listed below the radar's from then on.</summary>
    public void OnClickOldBattleView()
    {
        WebClan.instance.ReqAttackHistory(ResHistory);
        if (oldBattleView != null) oldBattleView.Destroy();
    }

    AssembleState_DragScrollView RowAt(int i)
    {
        if (listView.Count <= i) listView.Add(sampleRow.Instantiate(uiGrid.Object));
        listView[i].SetActive(true);
        return listView[i];
    }

    public void Close()
    {
        Hide();
        Object.Destroy();
    }

    void Event_ClanAttack_Push_State(ClanAttack_Push_State push)
    {
        WebClan.instance.ReqUpdateRadarInfo();
        if (isLoadedHistory && push.ActionUpdate == true) WebClan.instance.ReqAttackHistory(ResHistory);
    }

    void Event_ClanAttack_Update_State(ClanAttack_Update_State _) => SetPopup();

    /// <summary>A sped-up fleet arrives sooner on the first row that it is on.</summary>
    void Event_GalaxyArmadaSpeedUp(GalaxyArmadaSpeedUp speedUp)
    {
        if ((speedUp.Action ?? GalaxyDataModel.instance.GetActionDTO(speedUp.Key)) is not { } action) return;
        foreach (var row in listView)
            if (row.Object.Active && row.SpeedUp(action)) break;
    }

    void ResHistory(List<ClanBattleHistoryDTO> history)
    {
        isLoadedHistory = true;
        historyList = [.. history.OrderByDescending(entry => entry.reg_time)];
        SetPopup();
    }

    void Clear()
    {
        lblEmpty.SetActive(false);
        foreach (var row in listView) row.Object.Destroy();
        listView.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        isLoadedHistory = false;
        EventManager.Register<ClanAttack_Push_State>(Event_ClanAttack_Push_State);
        EventManager.Register<ClanAttack_Update_State>(Event_ClanAttack_Update_State);
        EventManager.Register<GalaxyArmadaSpeedUp>(Event_GalaxyArmadaSpeedUp);
        EventManager.Register(EventEnum.OptionChangeLanguage, SetPopup);
    }

    protected override void OnDisabled()
    {
        Clear();
        historyList.Clear();
        EventManager.Remove<ClanAttack_Push_State>(Event_ClanAttack_Push_State);
        EventManager.Remove<ClanAttack_Update_State>(Event_ClanAttack_Update_State);
        EventManager.Remove<GalaxyArmadaSpeedUp>(Event_GalaxyArmadaSpeedUp);
        EventManager.Remove(EventEnum.OptionChangeLanguage, SetPopup);
        base.OnDisabled();
    }
}
