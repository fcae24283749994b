namespace Halden.Client;

// The buttons that open the clan's pages, and the clan base's button.
partial class ClanLobby
{
    public SceneObject hlMembers, hlManage, hlNotices, hlSettings, hlResearch, hlExpedition, hlHelp, hlRanking, hlShop;

    public void OnClick_Lobby()
    {
        SelectLeftButton(btnLobbyBG);
        ClanBase.DestroyClanUI();
        ActiveClanLobyInfo(true);
    }

    public void OnClick_ClanMembers()
    {
        if (SelectLeftButton(hlMembers))
            WebClan.instance.ReqMyClanInfo(bMember: true, callBack: () => ClanMember.Open());
    }

    // These two pages open anew at every tap, and light their own buttons rather than the lobby's or none.
    public void OnClick_ClanManage()
    {
        SelectLeftButton(hlManage);
        ClanManage.Open();
    }

    public void OnClick_Notice()
    {
        SelectLeftButton(hlNotices);
        WebClan.instance.ReqInfoNotice(0, _ => ClanNoticePopup.Open());
    }

    public void OnClick_ClanSetting()
    {
        if (SelectLeftButton(hlSettings)) ClanSetting.Open();
    }

    public void OnClick_ClanDescription()
    {
        if (SelectLeftButton(hlSettings)) ClanSetting.OpenDescription();
    }

    public void OnClick_ClanResearch()
    {
        if (SelectLeftButton(hlResearch)) OpenClanResearch();
    }

    public void OpenClanResearch() => ClanResearch.Open();

    /// <summary>Opens the expeditions, or, tapped again, shows them anew: back on the ones to join, freshly listed.</summary>
    public void OnClick_ClanExploration()
    {
        SelectLeftButton(hlExpedition);
        ClanExploration_Popup.Open();
    }

    public void OnClick_ClanHelp()
    {
        if (SelectLeftButton(hlHelp)) ClanHelpPopup.Open();
    }

    public void OnClick_ClanFrameMap()
    {
        if (SelectLeftButton(hlRanking)) WebClan.instance.ReqClanRank();
    }

    public void OnClickClanShop()
    {
        if (SelectLeftButton(hlShop)) ClanTradeList.Open();
    }

    /// <summary>Flies to the clan base, or starts placing it once its research is done, which only the leader may.</summary>
    public void OnClick_Vorhold()
    {
        var clans = ClanModel.instance;
        bool world = App.instance.Mode == App.SceneMode.WORLD;
        if (clans.vorholdDTO is { planet_no: > 0 } vorhold)
        {
            if (world) EventManager.Notify(new GalaxyMapMove(vorhold.planet_no));
            else
            {
                WorldPlanetManager.instance.OrNull()?.SetStartMoveCamera(vorhold.planet_no);
                Planet_Panel.instance.OrNull()?.onBtnWorldClick();
            }
            Hide();
            return;
        }
        var needed = GameDataModel.instance.clanResearch.data.ElementAtOrDefault(GameData.ClanResearchDTO.vorhold_research_index);
        bool researched = needed != null
            && clans.researchSlot.Exists(slot => slot.research_id == needed.id && slot.research_level == needed.max_level);
        if (!researched)
            // The research page opens from here as from its own button, which shows it lit instead of the lobby's.
            MessageUtil.OkCancelMessage("msg_vel_build_research_check", () =>
            {
                SelectLeftButton(hlResearch);
                OpenClanResearch();
            });
        else if (clans.GetMyClanGrade() != CLANMEMBER_GRADE.G5)
            MessageUtil.NpcMessage("aide_vel_build_competence");
        else
        {
            if (world) WorldPlanetManager.instance.MakeVorhold();
            else
            {
                clans.makeVorhold = true;
                Planet_Panel.instance.OrNull()?.onBtnWorldClick();
            }
            Hide();
        }
    }
}
