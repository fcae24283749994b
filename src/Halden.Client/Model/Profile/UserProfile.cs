/*
 * Shows the player's own profile or another commander's in the same window. SetMyProfile and
 * SetOtherProfile are the two ways in: each calls SetPage first, to switch the mode, stop the
 * timer and show the matching controls, then SetCommonInfo for the fields that both kinds share,
 * and SetPlanetObject for the preview. The own page reads the player's live records and repeats
 * Timer while it is open; the other page draws the data it was given and keeps some of it for
 * later clicks. Handlers that serve both pages ask isMyProfile which source to use.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>
/// A commander's profile: the player's own, with progress and protections, or another's as the server reports it.
/// </summary>
[Template(UIManager.Bundle)]
public sealed partial class UserProfile : UIBase
{
    /// <summary>
    /// Titles of this tier are written without a rank; see the end of SetCommonInfo.
    /// </summary>
    const long TopFameTier = 5;
    const int FirstShape = 1;

    public Picture imgUser, imgFame;
    public UIEmblem imgEmblem;
    public LocalizationParamsManager lblTitle, lblLev, lblVipLev, lblExp, lblStemina;
    public Label lblName, lblFameValue, lblNationPower, lblFederationName, lblHqLev, lblSteminaTime;
    public Bar progExp, progStemina;
    public SceneObject objFederation, icoAchieve;
    public Button btnFederation, btnInvite;
    public ProtectionIcon activeShield, activeObstructScout, activeStorageDefense;
    public PlayerPlanetGroupZone planetZone;
    public readonly List<SceneObject> ownParts = [], otherParts = [];

    bool isMyProfile;
    /// <summary>
    /// SetOtherProfile alone sets userNo and otherFame, so on the own page they may still hold the
    /// last commander's values. shownClan is set for both kinds of page, and 0 means no clan.
    /// </summary>
    long userNo, shownClan, otherFame;
    RecordDTO otherRecord = new();

    static NationDTO Nation => UserDataModel.instance.nation;
    static GameDataModel Tables => GameDataModel.instance;

    public static void ShowMine()
    {
        // The page is filled on each call, which also starts the timer again after OnDisabled has
        // cancelled it.
        var profile = UIManager.Instance.GetUI<UserProfile>(UI_NAME.UserProfile);
        profile.SetMyProfile();
        profile.Show();
    }

    /// <summary>
    /// Can be called again while the page is open, as UpdateScreen does: SetPage cancels the
    /// running timer before a new one starts. The nation is copied into an OtherUserData so that
    /// SetCommonInfo serves both pages.
    /// </summary>
    public void SetMyProfile()
    {
        var nation = Nation;
        SetPage(mine: true);
        SetCommonInfo(new()
        {
            name = nation.name, picture = nation.picture, level = nation.level, fame = nation.fame, power = nation.power,
            clan_no = nation.clan_no, hq_level = nation.hq_level,
        });
        lblVipLev.SetParameterValue($"{nation.vip_level}");
        var (start, next) = (Tables.GetNationStartExpByLevel(nation.level), Tables.GetNationStartExpByLevel(nation.level + 1));
        // At the top level there is no next one to reach: the bar is full and says so.
        bool top = next <= start;
        // If the level starts at 1000, the next at 1500 and the player has 1200, the bar stands at
        // 200 / 500 = 0.4, while the text shows the totals, 1200 and 1500. At the top level the
        // division is skipped, as its divisor would be zero or less.
        progExp.Value = top ? 1 : (float)(nation.exp - start) / (next - start);
        lblExp.Term = top ? "profile_exp_max" : "profile_share";
        if (!top) lblExp.SetParameterValue([Common.GetCommaFormat(nation.exp), Common.GetCommaFormat(next)]);
        icoAchieve.SetActive(AchievementPopup.completed_achievement > 0);
        SetPlanetObject(nation.hq_level, nation.planet_shape, isMyClan: true);
        // Run once by hand, so that stamina and protections are right before the first tick.
        Timer();
        Every(1, 1, Timer);
    }

    public void SetOtherProfile(long userNo, OtherUserData data, RecordDTO? record, bool invited)
    {
        // 0 means no clan and is tested before the two numbers are compared; otherwise two
        // commanders without a clan would pass for clan mates and the planet would take the own
        // colour.
        var myClan = WorldUtil.MyClanNo();
        (this.userNo, otherFame, otherRecord) = (userNo, data.fame, record ?? new());
        SetPage(mine: false);
        SetCommonInfo(data);
        // An invitation needs a commander who has no clan and no invitation yet, and a player who
        // has a clan and the right to invite.
        btnInvite.IsEnabled = !invited && data.clan_no == 0 && myClan != 0 && Tables.clanPermission.AbleInvite();
        // The profile doesn't say how the other planet looks: it is drawn in the first shape, at its headquarters' level.
        SetPlanetObject(data.hq_level, FirstShape, isMyClan: myClan != 0 && myClan == data.clan_no);
        activeShield.SetEnd(data.protect_attack_t_end);
        // Only the attack shield gets an end from the data. The other two are marked unknown, so
        // that they don't keep the player's own ends from an earlier page.
        activeObstructScout.SetUnknown();
        activeStorageDefense.SetUnknown();
    }

    public void UpdateScreen()
    {
        // A hidden window is left alone, because filling it would start the timer with nobody
        // looking; another commander's page must not turn into the player's own.
        if (isMyProfile && Object.Active) SetMyProfile();
    }

    /// <summary>
    /// The small icon stands in when there is no big image for the picture.
    /// </summary>
    public void SetUserPicture(long picture) =>
        imgUser.Texture = ResourceUtil.GetBigUserImg(picture) ?? ResourceUtil.GetUserIco(picture);

    public void OnClickPowerInfo() => UIManager.Instance.ShowIfBuilt(UI_NAME.NationInfo);
    public void OnClickVipInfo() => UIManager.Instance.ShowIfBuilt(UI_NAME.VIPInfoPopup);
    public void OnClickPlanetBuff() => UIManager.Instance.ShowIfBuilt(UI_NAME.PlanetBuff_Popup);

    /// <summary>The nation's own protections lead to the boosts that start them; another's are only shown.</summary>
    public void OnClickProtection()
    {
        if (isMyProfile) OnClickPlanetBuff();
    }
    public void OnClickChangePic() => UIManager.Instance.GetUI<PortraitPopup>(UI_NAME.PortraitPopup).Show(isChange: true);

    public void OnClickSetting() => UIManager.Instance.ShowUI(UI_NAME.OptionsPopup);

    public void OnClickBattleFame()
    {
        var popup = UIManager.Instance.GetUI<FameInfoPopup>(UI_NAME.FameInfo_Popup);
        popup.Show(isMyProfile ? Nation.fame : otherFame, isMyProfile ? UserDataModel.instance.record : otherRecord);
    }

    public void OnClickFederation()
    {
        if (shownClan != 0) UIManager.Instance.GetUI<SubPopupClanInfo>(UI_NAME.SubPopupClanInfo).ShowLoadData(shownClan);
    }

    public void OnClickAchievement()
    {
        // The popup opens in the reply's callback, so that it finds the requested achievement
        // data.
        if (!UIManager.IsBuilt(UI_NAME.Achievement)) MessageUtil.NotYet();
        else WebNation.instance.ReqUserData(["achievement"], () => UIManager.Instance.ShowUI(UI_NAME.Achievement));
    }

    public void OnClickRanking()
    {
        if (!UIManager.IsBuilt(UI_NAME.RankingList_Popup)) MessageUtil.NotYet();
        else WebNation.instance.ReqRankData(Constant.RANKING_TYPE.TOTAL_FIRST);
    }

    public void OnClickInvite()
    {
        WebClan.instance.ReqInvite(userNo);
        // Switched off without waiting for the reply, so that a second tap can't send the same
        // invitation; SetOtherProfile decides anew for the next commander.
        btnInvite.IsEnabled = false;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowBuildingNames(false);
        EventManager.Notify(new ShowTopOnlyUI(this));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelTimer(Timer);
        // The names come back only over the home planet. Without an App instance the comparison is
        // false and they stay hidden.
        ShowBuildingNames(App.instance.OrNull()?.Mode == App.SceneMode.MYPLANET);
        EventManager.Notify(new HideTopOnlyUI(this));
    }

    static void ShowBuildingNames(bool shown) => Planet_Panel.instance.OrNull()?.parentBdName.SetActive(shown);

    void SetPage(bool mine)
    {
        isMyProfile = mine;
        // Must happen before another commander is shown: a timer left over from the own page would
        // write the player's protections over that commander's tiles.
        CancelTimer(Timer);
        ownParts.ForEach(part => part.SetActive(mine));
        // The tiles stay visible on both pages, so their buttons are switched instead of the
        // tiles.
        foreach (var tile in (ProtectionIcon[])[activeShield, activeObstructScout, activeStorageDefense])
            tile.Object.Require<UIButtonHalden>().IsEnabled = mine;
        otherParts.ForEach(part => part.SetActive(!mine));
    }

    void SetCommonInfo(OtherUserData commander)
    {
        (lblName.Text, lblHqLev.Text) = (commander.name, $"{commander.hq_level}");
        (lblFameValue.Text, lblNationPower.Text) =
            (Common.GetCommaFormat(commander.fame), Common.GetCommaFormat(commander.power));
        lblLev.SetParameterValue($"{commander.level}");
        SetUserPicture(commander.picture);

        shownClan = commander.clan_no;
        // The clan may be missing from the simple list although the commander has one. The clan
        // button then still shows, while the card with name and emblem is hidden.
        var clan = commander.clan_no == 0 ? null : ClanModel.instance.GetClanSimpleListDTO(commander.clan_no);
        btnFederation.SetActive(commander.clan_no != 0);
        objFederation.SetActive(clan is not null);
        if (clan is not null)
        {
            lblFederationName.SetPlain(clan.index_name);
            imgEmblem.SetInfo(clan.emblem);
        }

        // Without fame data the picture and title stay as they are, so a step that every profile
        // needs must go above this line.
        if (Tables.GetFameData(commander.fame) is not { } rank) return;
        imgFame.Texture = ResourceUtil.GetFameRankingIco(rank.tier, rank.rank);
        lblTitle.SetParameterValue(rank.tier);
        // The top tier empties the second parameter, so that no rank from an earlier profile
        // remains in the title.
        if (rank.tier == TopFameTier) lblTitle.SetParameterValue("", 1);
        else lblTitle.SetParameterValue(rank.rank, 1);
    }

    void SetPlanetObject(long hqLev, int shapeNo, bool isMyClan)
    {
        (planetZone.Level, planetZone.GraphicCustomValue) = (hqLev, shapeNo);
        planetZone.FoundationGroupColor = isMyClan ? GalaxyLooks.Own : GalaxyLooks.Enemy;
        // Comes last, so that the planet is made again with the level, shape and colour set above.
        planetZone.RemakeObject();
    }

    void Timer()
    {
        var nation = Nation;
        progStemina.Value = (float)nation.mStamina / nation.stamina_max;
        lblStemina.SetParameterValue([Common.GetCommaFormat(nation.mStamina), Common.GetCommaFormat(nation.stamina_max)]);
        var interval = nation.StaminaInterval(Constant.systemConst.STAMINA_RECOVERY_SECONDS);
        // stamina_recovery_time is when the next point comes, so only the points after it cost a
        // full interval. With a maximum of 100, 97 stored, an interval of 300 seconds and the next
        // point due in 120, this gives (100 - 1 - 97) * 300 + 120 = 720 seconds. It starts from
        // the stored stamina and not from mStamina, because the recovery time belongs to the
        // stored value.
        var toFull = (nation.stamina_max - 1 - nation.stamina) * interval + nation.stamina_recovery_time - Common.GetNowTime();
        lblSteminaTime.Text = toFull > 0 && nation.mStamina < nation.stamina_max ? Common.GetTimerFormat(toFull) : "";
        activeShield.SetEnd(nation.protect_attack_t_end);
        activeObstructScout.SetEnd(nation.obstruct_scout_t_end);
        activeStorageDefense.SetEnd(UserDataModel.instance.building.storage_defense_end);
    }
}
