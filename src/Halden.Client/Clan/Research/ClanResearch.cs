/*
 * Runs the clan research page from cached clan data and server replies. SetPopup hides both
 * popups, draws the first tier from the cache and requests fresh data; a ClanResearchInfo event
 * then redraws the current tab. Tapping a row leads to ClickResearchSlot, which prepares the
 * invest popup for an open research or shows the start popup for a closed one, whose costs are
 * filled in on a ClanInfo event. The selected research is kept in fields so that those later
 * handlers know what they are answering for.
 */
using static Halden.Shared.Constant;
using ResearchRow = Halden.Shared.GameData.ClanResearchDTO.ClanResearchListDTO;

namespace Halden.Client;

/// <summary>
/// The clan's shared research: five tiers, each a list of researches. The leader opens a closed one with the clan's
/// stock; every member invests in an open one (<see cref="ClanResearch"/>'s invest popup); the finished clan base
/// research lets the leader place the base from here.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class ClanResearch : ClanBase
{
    public const int invest_amount = 1225, Tiers = 5;
    public const int vorhold_research_id = ClanResearchBuffs.VorholdResearch;

    /// <summary>
    /// Set when the page is created. Rows reach the page through it to report their taps.
    /// </summary>
    public static ClanResearch? instance;

    public List<UIButtonHalden> btnTab = [];
    /// <summary>
    /// Both follow tab order. The lock icon is also the lock state itself: OnClick_Tab asks whether
    /// offLock is active instead of counting again.
    /// </summary>
    public List<SceneObject> onTab = [], offLock = [];
    /// <summary>
    /// Indexed by tier minus one: the sum of levels, and the number of opened researches. Two tier
    /// 2 slots at levels 3 and 4 give researchSum[1] = 7 and researchTierSum[1] = 2.
    /// </summary>
    public int[] researchSum = new int[Tiers], researchTierSum = new int[Tiers];
    public int currentTabIndex;
    /// <summary>
    /// Keyed by research id. A research without an entry has not been opened by the clan.
    /// </summary>
    public Dictionary<long, ClanResearchSlotDTO> researchDTO_User = [];
    public List<ClanResearchSlot> listViewSlot = [];
    public ResearchRow? selectGameDTO;
    public ClanResearchSlotDTO? selectUserDTO;
    /// <summary>
    /// Clan stock and opening cost, both in the order gold, metal, cosment, dark; they are compared
    /// index by index.
    /// </summary>
    public long[] resourceCurrent = new long[4], resourceRequire = new long[4];

    static ClanModel Clans => ClanModel.instance;
    static CLANMEMBER_GRADE MyGrade => Clans.GetMyClanMemberGrade(UserDataModel.MyUserNo);

    public static void Open()
    {
        var page = UIManager.Instance.GetUI<ClanResearch>(UI_NAME.ClanResearch);
        page.SetPopup();
        page.Show();
    }

    public void SetPopup()
    {
        StartPopup.SetActive(false);
        InvestPopup.SetActive(false);
        UpdatePopup(0, true);
        WebClan.instance.ReqResearchInfo();
    }

    /// <summary>
    /// Takes a tab index from 0 to 4, not a tier. Data refreshes pass false for scroll_reposition
    /// so that the list does not jump under the player; opening the page or changing tab passes
    /// true.
    /// </summary>
    public void UpdatePopup(int showTabIndex, bool scroll_reposition)
    {
        currentTabIndex = showTabIndex;
        // The index is stored before this exit, so when the data does arrive the event handler
        // draws the tab that was asked for.
        if (Clans.research == null) return;
        lpClanPoint.SetParameterValue(Common.GetCommaFormat(Clans.GetMyClanMemberDTO(UserDataModel.MyUserNo)?.contribution ?? 0));
        Array.Clear(researchSum);
        Array.Clear(researchTierSum);
        researchDTO_User.Clear();
        foreach (var slot in Clans.researchSlot)
        {
            // The tier check keeps the array indexes in range. A slot with an unknown research or
            // a tier outside 1 to 5 is not counted, but still enters the dictionary below.
            if (ModelUtil.GetClanResearchDTO(slot.research_id) is { tier: >= 1 and <= Tiers } row)
            {
                researchSum[row.tier - 1] += slot.research_level;
                researchTierSum[row.tier - 1]++;
            }
            researchDTO_User[slot.research_id] = slot;
        }
        for (int tab = 0; tab < Tiers; tab++)
        {
            // One opened research is enough to unlock a tier, even at level 0, since this counts
            // slots and not levels.
            offLock[tab].SetActive(researchTierSum[tab] == 0);
            onTab[tab].SetActive(tab == showTabIndex);
        }
        // The old rows go before new ones are added, so that Reposition lays out just the tier
        // being shown.
        foreach (var row in listViewSlot) row.Object.DestroyNow();
        listViewSlot.Clear();
        foreach (var row in GameDataModel.instance.clanResearch.data.Where(row => row.tier == showTabIndex + 1))
        {
            var slot = sampleSlot.Object.Instantiate(uiGrid.Object).Get<ClanResearchSlot>()!;
            slot.Object.SetActive(true);
            // The lookup gives null for an unopened research, which SetView draws as closed.
            slot.SetView(row, researchDTO_User.GetValueOrDefault(row.id));
            listViewSlot.Add(slot);
        }
        uiGrid.Reposition();
        if (scroll_reposition) uiScrollView.ResetPosition();
    }

    public void OnClick_Tab(int index)
    {
        if (!offLock[index].Active)
        {
            UpdatePopup(index, true);
            return;
        }
        // These numbers only fill the message; the lock above has already decided. For tab 2,
        // required is 4 and reached is the sum of levels in tiers 1 and 2, so levels 1 and 2 there
        // give 3 of 4.
        int required = 2 * index, reached = researchSum.Take(index).Sum();
        CommonMsgPopup.ShowMsg(TermModel.instance.GetTermTerm("msg_fed_research_next_tier_tap", required, reached, required));
        // The page stays on the old tab, so its highlight must stay lit.
        onTab[currentTabIndex].SetActive(true);
    }

    public void ClickResearchSlot(ResearchRow? gameDTO)
    {
        btnInvestComplete.SetActive(true);
        btnInvest.Object.SetActive(false);
        if (gameDTO == null)
        {
            Log.Info("Error... ClickResearchSlot() param is null...");
            return;
        }
        selectGameDTO = gameDTO;
        selectUserDTO = researchDTO_User.GetValueOrDefault(gameDTO.id);
        textureStartResearch.Texture = textureResearch.Texture = ResourceUtil.GetClanResearchIco(gameDTO.id);
        // An open research is shown at once from the cached slot, while the request fetches its
        // current details.
        if (selectUserDTO != null)
        {
            WebClan.instance.ReqResearchSlotInfo(gameDTO.id);
            PrepareInvest(selectUserDTO);
            return;
        }
        StartPopup.SetActive(true);
        lblStartName.SetParameterValue(gameDTO.id);
        lpStartNextEffectInfo.Text = TermModel.instance.getClanResearchDesc(gameDTO.id);
        bool leader = MyGrade == CLANMEMBER_GRADE.G5;
        ShowLeaderView(leader);
        if (leader)
        {
            // Until a ClanInfo event arrives, the cost arrays still hold the previous research's
            // figures, or zeros, so the button and labels must not reflect them yet.
            btnResearchStart.IsEnabled = false;
            foreach (var label in labelRequireResource) label.Text = "";
            WebClan.instance.ReqMyClanInfo(bClan: true);
        }
        // The grade is named as the member list names it: its number means nothing to a player.
        else labelUnableMessage.Text = TermModel.instance.GetTermTerm("msg_fed_grade_lock_desc", ClanGrades.Name(CLANMEMBER_GRADE.G5));
    }

    void Event_ClanResearchInfo() => UpdatePopup(currentTabIndex, false);

    /// <summary>Fills the start popup with the clan's stock against the opening cost.</summary>
    void Event_ClanInfo()
    {
        // ClanInfo is heard for as long as the page is enabled, so it can arrive before any
        // research has been tapped.
        if (selectGameDTO is not { } row || Clans.GetMyClanInfo()?.clan is not { } clan) return;
        resourceCurrent = [clan.gold, clan.metal, clan.cosment, clan.dark];
        resourceRequire = [row.cost_gold, row.cost_metal, row.cost_cosment, row.cost_dark];
        lpStartNextEffectInfo.Text = TermModel.instance.getClanResearchDesc(row.id);
        // The grade is read again because it may have changed between the tap and the reply.
        if (MyGrade != CLANMEMBER_GRADE.G5)
        {
            foreach (var label in labelRequireResource) label.Object.Parent!.SetActive(false);
            ShowLeaderView(false);
            return;
        }
        unableMsg.SetActive(false);
        ableButton.SetActive(true);
        unableButton.SetActive(false);
        for (int i = 0; i < 4; i++)
        {
            // Undoes the hiding done above, which would otherwise last if the player has since
            // become leader.
            labelRequireResource[i].Object.Parent!.SetActive(true);
            // Only the stock is coloured when it falls short: 500 held against 1200 needed gives a
            // tinted "500" followed by " / 1,200".
            labelRequireResource[i].Text = resourceCurrent[i] < resourceRequire[i]
                ? $"[FF6B6B]{resourceCurrent[i]:#,0}[-] / {resourceRequire[i]:#,0}"
                : $"{resourceCurrent[i]:#,0} / {resourceRequire[i]:#,0}";
        }
        btnResearchStart.IsEnabled = !IsShort;
    }

    /// <summary>
    /// Sets all four parts each time, because the popup is reused and keeps the state of its last
    /// showing.
    /// </summary>
    void ShowLeaderView(bool leader)
    {
        ableMsg.SetActive(leader);
        ableButton.SetActive(leader);
        unableMsg.SetActive(!leader);
        unableButton.SetActive(!leader);
    }

    /// <summary>
    /// One lacking resource is enough. Holding exactly the cost is not short: 1000 against 1000
    /// passes.
    /// </summary>
    bool IsShort => Enumerable.Range(0, 4).Any(i => resourceCurrent[i] < resourceRequire[i]);

    public void OnClick_ResearchStart_StartOk()
    {
        if (IsShort || selectGameDTO is not { } row) return;
        StartPopup.SetActive(false);
        // Dark goes before cosment in this call, unlike in the arrays and icons; keep that in mind
        // when changing either.
        WebClan.instance.ReqResearchOpen(row.id, row.cost_gold, row.cost_metal, row.cost_dark, row.cost_cosment);
    }

    public void OnClick_ResearchStart_StartCancel() => StartPopup.SetActive(false);

    public void OnClick_Back()
    {
        CancelAllTimers();
        Close();
    }

    /// <summary>
    /// Leaves the clan's pages for the map, where the leader places the base. Anyone else, and a clan whose base stands,
    /// is answered as the lobby's base button answers: taken to the base, or told that only the leader builds it.
    /// </summary>
    public void MakeVorhold()
    {
        if (Clans.vorholdDTO is { planet_no: > 0 } || MyGrade != CLANMEMBER_GRADE.G5)
        {
            if (ClanLobby.instance.OrNull() is { } lobby) lobby.OnClick_Vorhold();
            else MessageUtil.NpcMessage("aide_vel_build_competence");
            return;
        }
        OnClick_Back();
        ClanLobby.instance.OrNull()?.Hide();
        // From the player's own planet the world must be opened first. The flag is set before the
        // switch so that it is already in place for whatever the switch runs.
        if (App.instance.Mode != App.SceneMode.MYPLANET) WorldPlanetManager.instance.MakeVorhold();
        else
        {
            Clans.makeVorhold = true;
            Planet_Panel.instance.OrNull()?.onBtnWorldClick();
        }
    }

    public override void Show()
    {
        base.Show();
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 5, 1);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.CLAN, 5, 2);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    /// <summary>
    /// Each registration here needs its match in OnDisabled, or a hidden page would go on reacting
    /// to events.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        EventManager.Register(EventEnum.ClanResearchInfo, Event_ClanResearchInfo);
        EventManager.Register(EventEnum.ClanInfo, Event_ClanInfo);
        EventManager.Register<ClanResearchSlotInfo>(Event_ClanResearchSlotInfo);
    }

    protected override void OnDisabled()
    {
        EventManager.Remove(EventEnum.ClanResearchInfo, Event_ClanResearchInfo);
        EventManager.Remove(EventEnum.ClanInfo, Event_ClanInfo);
        EventManager.Remove<ClanResearchSlotInfo>(Event_ClanResearchSlotInfo);
        base.OnDisabled();
    }
}
