namespace Halden.Client;

/// <summary>
/// The clans of the player's server, and a search by name that comes 30 clans at a time. A row opens the clan's detail,
/// from which a player joins or applies; a player without a clan founds one from here.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanList : ClanBase
{
    public const long countPerLoad = 30;

    public static ClanList? instance;

    public TextInput uiChatInput;
    public SceneObject btnCreate, btnFind, objEmpty;
    public CUIListView viewList;

    public List<ClanListDTO> clanList = [];
    public Dictionary<long, FormattedClanDTO> clanInfos = [];
    public long nextIndex;
    public string lastSearchValue = "";

    static bool HasClan => UserDataModel.instance.nation.clan_no != 0;

    public override void Show()
    {
        base.Show();
        if (UserDataModel.instance.nation.clan_join_status == 0) UIManager.Instance.ShowUI(UI_NAME.ClanAdPopup);
        SetPopup();
    }

    public void SetPopup() => WebClan.instance.ReqClanList("all");

    public void OnClick_Refresh()
    {
        (lastSearchValue, nextIndex, uiChatInput.Value) = ("", 0, "");
        SetPopup();
    }

    public void Event_ClanListInfo()
    {
        clanList = [.. ClanModel.instance.GetClanList().Values];
        objEmpty.SetActive(clanList.Count == 0);
        if (lastSearchValue == "" || clanList.Count <= countPerLoad) viewList.Reset();
        else
        {
            viewList.Refresh();
            viewList.ScrollToStartOf((int)((clanList.Count - 1) / countPerLoad * countPerLoad));
        }
    }

    public void OnClick_Search()
    {
        string text = uiChatInput.Value.Trim();
        if (text.Length < GameDataModel.instance.systemConst.CLAN_NAME_LENGTH_MIN) return;
        viewList.Reset();
        (lastSearchValue, nextIndex) = (text, 0);
        WebClan.instance.ReqSearch(text, 0);
    }

    public void OnClick_MoreSearch()
    {
        if (nextIndex != 0) WebClan.instance.ReqSearch(lastSearchValue, nextIndex);
    }

    /// <summary>Only a search loads more, once its last page was full and the list is at its end.</summary>
    public void OnDragNotification()
    {
        if (viewList.IsAtEnd && nextIndex != 0 && clanList.Count % countPerLoad == 0 && lastSearchValue != "")
            OnClick_MoreSearch();
    }

    public void OnClick_ClanCreate()
    {
        Close();
        Open<ClanCreat2>(UI_NAME.ClanCreate2);
    }

    public void OnClick_Back()
    {
        if (HasClan)
        {
            Close();
            ClanManage.Open();
            return;
        }
        Close();
        if (App.instance.Mode == App.SceneMode.MYPLANET) PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
    }

    public void ShowClanInfoPopup(long clanNo)
    {
        var popup = UIManager.Instance.GetUI<SubPopupClanInfo>(UI_NAME.SubPopupClanInfo);
        if (clanInfos.TryGetValue(clanNo, out var known)) popup.Show(known);
        else popup.ShowLoadData(clanNo);
    }

    /// <summary>The application stands: its row and its kept detail say so.</summary>
    public void OnApplied(long clanNo)
    {
        if (clanInfos.GetValueOrDefault(clanNo) is { } detail) detail.wait = 1;
        viewList.Refresh();
    }

    public static void Open() => Open<ClanList>(UI_NAME.ClanList);

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
        viewList.OnUpdateItem = OnUpdateClanItem;
        viewList.OnGetItemCount = CountClans;
        uiChatInput.Changed.Add(OnSearchChanged);
        uiChatInput.Submitted.Add(OnChatSubmit);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (instance == this) instance = null;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        clanInfos.Clear();
        EventManager.Register(EventEnum.ClanListInfo, Event_ClanListInfo);
        btnCreate.SetActive(!HasClan);
        viewList.Init();
        viewList.ScrollEnded.Add(OnDragNotification);
        OnSearchChanged();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.Remove(EventEnum.ClanListInfo, Event_ClanListInfo);
        clanInfos.Clear();
        viewList.Clear();
        // The search is over: the box says so too, rather than hold a name over the whole list when the page comes back.
        (nextIndex, lastSearchValue, uiChatInput.Value) = (0, "", "");
    }

    int CountClans() => clanList.Count;

    void OnUpdateClanItem(int idx, SceneObject row)
    {
        if (idx < clanList.Count) row.Require<ClanListDragView>().SetInfo(clanList[idx]);
    }

    void OnSearchChanged() =>
        btnFind.Require<UIButtonHalden>().IsEnabled =
            uiChatInput.Value.Trim().Length >= GameDataModel.instance.systemConst.CLAN_NAME_LENGTH_MIN;

    void OnChatSubmit()
    {
        OnSearchChanged();
        if (btnFind.Require<UIButtonHalden>().IsEnabled) OnClick_Search();
    }
}
