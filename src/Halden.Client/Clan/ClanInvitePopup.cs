/*
 * Loads players page by page into userDatas, which the recycling list reads through its two
 * callbacks. The last search text decides whether the next request asks for recommendations or for
 * matches, and nextIndex says where it starts. Reaching the end of the list asks for more.
 * Disabling the page clears the rows, the invited numbers and the search position, two of which
 * are static and would otherwise outlive it.
 */
namespace Halden.Client;

/// <summary>
/// Players to invite: those the server recommends, or those whose name matches a search, 60 at a time. A tap invites;
/// invited rows stay covered while the page is open.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanInvitePopup : ClanBase
{
    public const int countPerLoad = 60;

    /// <summary>
    /// Where the next page starts; 0 stops further loading.
    /// </summary>
    public static long nextIndex;
    public static List<long> invitedUserNos = [];

    public TextInput inputSearch;
    public UIButtonHalden btnSearch;
    public CUIListView viewList;
    public SceneObject objEmpty;
    public List<FormattedNationDTO> userDatas = [];
    public string lastSearchValue = "";

    public void Show(bool withLoadData)
    {
        if (withLoadData) WebClan.instance.ReqInviteRecUsers(0, OnLoadedData);
        base.Show();
    }

    /// <summary>
    /// Destroys the page instead of keeping it, and clears the shared reference only if it still
    /// points to this page.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        if (active_clan_ui == this) active_clan_ui = null;
        Object.Destroy();
        ClanManage.Open();
    }

    public void OnClickSearch()
    {
        string text = inputSearch.Value.Trim();
        // Repeating the last search does nothing. As the last text starts empty, a blank search
        // matters only after a real one, when it brings the recommendations back.
        if (text == lastSearchValue) return;
        viewList.Reset();
        (nextIndex, lastSearchValue) = (0, text);
        if (text == "") WebClan.instance.ReqInviteRecUsers(0, OnLoadedData);
        else WebClan.instance.ReqSearchUsers(text, 0, OnLoadedData);
    }

    public void OnClickItem(long userNo)
    {
        Log.Info("OnClickItem");
        // The refresh binds the rows again, and OnUpdateItem then looks up each player in
        // invitedUserNos.
        WebClan.instance.ReqInvite(userNo, viewList.Refresh);
    }

    public void OnLoadedData(List<FormattedNationDTO> rows, bool firstPage)
    {
        if (firstPage) userDatas.Clear();
        userDatas.AddRange(rows);
        objEmpty.SetActive(userDatas.Count == 0);
        if (userDatas.Count <= countPerLoad) viewList.Reset();
        else
        {
            viewList.Refresh();
            // Integer division finds the start of the newest page: 120 rows give 119 / 60 * 60 =
            // 60, and 130 rows give 120.
            viewList.ScrollToStartOf((userDatas.Count - 1) / countPerLoad * countPerLoad);
        }
    }

    public void OnDragNotification()
    {
        // Asks for more only at the end of the list, with a known next position and full pages so
        // far. 60 or 120 rows go on; 75 mean that the last page was short, so nothing is left to
        // load.
        if (!viewList.IsAtEnd || nextIndex == 0 || userDatas.Count == 0 || userDatas.Count % countPerLoad != 0) return;
        Log.Info("Request More");
        if (lastSearchValue == "") WebClan.instance.ReqInviteRecUsers(nextIndex, OnLoadedData);
        else WebClan.instance.ReqSearchUsers(lastSearchValue, nextIndex, OnLoadedData);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        viewList.OnUpdateItem = OnUpdateItem;
        viewList.OnGetItemCount = CountRows;
        inputSearch.Changed.Add(OnSearchChanged);
        inputSearch.Submitted.Add(OnSubmitSearch);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        viewList.Init();
        viewList.ScrollEnded.Add(OnDragNotification);
        // Sets the search button for the text already in the field, since no change event has come
        // yet.
        OnSearchChanged();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        invitedUserNos.Clear();
        userDatas.Clear();
        viewList.Clear();
        (nextIndex, lastSearchValue) = (0, "");
    }

    int CountRows() => userDatas.Count;

    void OnUpdateItem(int index, SceneObject row)
    {
        if (index < userDatas.Count)
            row.Require<ClanInviteListItem>().SetData(userDatas[index], OnClickItem, invitedUserNos.Contains(userDatas[index].user_no));
    }

    /// <summary>Enter searches as the button does, and not for a name too short to search for.</summary>
    void OnSubmitSearch()
    {
        if (btnSearch.IsEnabled) OnClickSearch();
    }

    void OnSearchChanged()
    {
        int length = inputSearch.Value.Trim().Length;
        // An empty field is allowed because it leads back to the recommendations; one character up
        // to just below the minimum keeps the button shut.
        btnSearch.IsEnabled = length == 0 || length >= GameDataModel.instance.systemConst.NATION_NAME_LENGTH_MIN;
    }
}
