using Halden.Client.Artkit;
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Carries the player's state to the HUD in a steady cycle, letting each counter glide to its new value.</summary>
public sealed class StatusUpdate : Behaviour
{
    public const float UPDATE_DUR_TIME = 0.8f;

    const int Steps = 13, ShipTypes = 4;
    const float BarSeconds = 0.2f, FullStamina = 100;

    public Planet_Panel statusPanel;

    CrowdSimpleDeco? crowdDeco;
    Figures shown;
    long mLev, mVipLev;

    /// <summary>The power that the HUD shows, or is counting towards.</summary>
    public long curPower => shown.Power;

    static UserDataModel User => UserDataModel.instance;

    public static long CalcValue(long start, long end, float ratio) => ratio >= 1 ? end : start + (long)((end - start) * ratio);
    public static float GetCurFatigueRatio() => User.nation.mStamina / FullStamina;

    public static float GetCurExpRatio()
    {
        var start = GameDataModel.instance.GetNationStartExpByLevel(User.nation.level);
        var next = GameDataModel.instance.GetNationStartExpByLevel(User.nation.level + 1);
        return next > start ? (float)(User.nation.exp - start) / (next - start) : 1;
    }

    public void startUpdate()
    {
        StopAllJobs();
        if (Object.ActiveInHierarchy) StartJob(Cycle());
    }

    public void stop_refresh() => StopAllJobs();

    protected override void OnEnabled() => startUpdate();

    void TutorilCheck()
    {
        // A HUD on its way out, as the game goes back to the title, has no nation left to start a lesson for.
        if (Loading_Panel.isLoading || statusPanel.Object.IsDoomed) return;
        // A game killed after the naming leaves the rest of the intro, but what follows on it runs from its first part
        // not yet done: the supplies of the first one are the player's.
        long first = TutorialManager.FirstAfterIntro;
        long after = TutorialManager.IsSave(first) ? first
            : GameDataModel.instance.tutorial.data.Find(row => row.tutorial_id == first)?.type_value ?? first;
        // It waits until the player has put away the popups that he opened meanwhile, a building's menu among them: its
        // finger would point past them at the HUD beneath, which they cover or put away, and hold every other tap.
        if (UIManager.Instance.OrNull()?.GetTopPopup() is null)
            TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.BEFORE_COMPLETE, after, 0);
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.VIP_LEVEL, User.nation.vip_level, 0);
    }

    static void SetProgSmooth(Bar bar, RESOURCE_TYPE type)
    {
        var fill = Math.Min(1, User.GetMyResource(type) / Math.Max(1f, User.GetMaxResource(type)));
        if (fill != bar.Value) TweenGroup.Ui.Value(bar.Object, bar.Value, fill, BarSeconds, value => bar.Value = value, key: bar);
    }

    IEnumerable<Wait> Cycle()
    {
        while (true)
        {
            var (from, began) = (shown, Clock.Time);
            // One bad record must not freeze the HUD for good.
            Log.Guard(Refresh);
            for (var step = 1; step <= Steps; step++)
            {
                Write(from, (float)step / Steps);
                while (Clock.Time < began + UPDATE_DUR_TIME * step / Steps) yield return Wait.Frame;
            }
            if (App.instance.Mode == App.SceneMode.MYPLANET) updateShipCrowd();
            TutorilCheck();
        }
    }

    void Refresh()
    {
        var (nation, hud) = (User.nation, statusPanel);
        User.TakeLevelRewards();
        if (mLev > 0 && mLev < nation.level) OnUserLevelUp(mLev, nation.level);
        if (mVipLev > 0 && mVipLev < nation.vip_level && UIManager.IsBuilt(UI_NAME.VipLevelUp)) ShowVipLevelUp(mVipLev);
        (mLev, mVipLev) = (nation.level, nation.vip_level);
        shown = new(nation.gold, nation.metal, nation.cosment, nation.dark, nation.crystal, nation.power,
            GetCurExpRatio(), GetCurFatigueRatio());

        hud.setNewItemNum(User.GetNewItemNum());
        hud.RefreshPost();
        hud.CheckClanHelp();
        hud.UpdateTaskList();
        hud.icoAchieve.SetActive(AchievementPopup.completed_achievement > 0);
        hud.CheckAppearPackage();
        hud.lblName.SetPlain(nation.name);
        hud.setLevel("Lv." + nation.level);
        hud.CheckLockResource(nation.cosment, nation.dark);
        SetProgSmooth(hud.progGold, RESOURCE_TYPE.GOLD);
        SetProgSmooth(hud.progMetal, RESOURCE_TYPE.METAL);
        SetProgSmooth(hud.progCosment, RESOURCE_TYPE.COSMENT);
        SetProgSmooth(hud.progDark, RESOURCE_TYPE.DARK);
        foreach (var (mark, type) in hud.protectResource)
            mark.SetActive(User.building.storage_defense_type == (long)type
                && Common.GetNowTime() < User.building.storage_defense_end);
    }

    void Write(Figures from, float ratio)
    {
        var (hud, to) = (statusPanel, shown);
        hud.setExp(float.Lerp(from.Exp, to.Exp, ratio));
        hud.setFatigue(float.Lerp(from.Fatigue, to.Fatigue, ratio));
        hud.setCrystal(CalcValue(from.Crystal, to.Crystal, ratio), to.Crystal);
        hud.setGold(CalcValue(from.Gold, to.Gold, ratio), User.GetProtectResource(RESOURCE_TYPE.GOLD), to.Gold);
        hud.setMetal(CalcValue(from.Metal, to.Metal, ratio), User.GetProtectResource(RESOURCE_TYPE.METAL), to.Metal);
        hud.setDark(CalcValue(from.Dark, to.Dark, ratio), User.GetProtectResource(RESOURCE_TYPE.DARK), to.Dark);
        hud.setOre(CalcValue(from.Cosment, to.Cosment, ratio), User.GetProtectResource(RESOURCE_TYPE.COSMENT), to.Cosment);
        hud.setNationPower(CalcValue(from.Power, to.Power, ratio), to.Power);
    }

    /// <summary>
    /// The day's attendance gift brings the VIP points of a level, and its popup is still open or waiting its turn: the
    /// level waits for it to close, since on top of it the level's OK would look like the gift's, and the gift's own OK like
    /// a second tap needed.
    /// </summary>
    static void ShowVipLevelUp(long from)
    {
        var manager = UIManager.Instance;
        var popup = manager.GetUI<VipLevelUp>(UI_NAME.VipLevelUp);
        if (popup.FromLevel == 0 || from < popup.FromLevel) popup.FromLevel = from;
        bool giftFirst = manager.IsActive(UI_NAME.DailyAttend_Popup)
            || manager.queuePopup.Exists(queued => queued.popupName == UI_NAME.DailyAttend_Popup);
        if (giftFirst) manager.AddResevePopup(UI_NAME.VipLevelUp);
        else manager.ShowUI(UI_NAME.VipLevelUp);
    }

    static void OnUserLevelUp(long from, long to)
    {
        // A celebration still waiting takes in the new levels.
        bool waiting = UIManager.Instance.queuePopup.RemoveAll(queued => queued.popupName == UI_NAME.UserLevelup) > 0;
        UserLevelUpPopup.since = waiting && UserLevelUpPopup.since > 0 ? Math.Min(UserLevelUpPopup.since, from) : from;
        UIManager.Instance.AddResevePopup(UI_NAME.UserLevelup, "");
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.COMMANDER_LEVEL, to, 0);
        SingularManager.Levelup(to);
    }

    void updateShipCrowd()
    {
        if (crowdDeco == null) crowdDeco = Scenes.Find<CrowdSimpleDeco>();
        if (crowdDeco == null) return;
        Span<int> crowd = stackalloc int[ShipTypes];
        foreach (var ship in User.ship.holdings)
        {
            // Only warships fly around the planet; anything else in the stacks is a fault of the data.
            if (ship.ship_type is >= 1 and <= ShipTypes) crowd[(int)ship.ship_type - 1] += (int)ship.ready_quantity;
            else Log.Error("Error... updateShipCrowd().. ship_type : " + ship.ship_type);
        }
        for (var index = 0; index < ShipTypes; index++) crowdDeco.SetCrowdValue(index, crowd[index]);
        crowdDeco.UpdateDeco();
    }

    readonly record struct Figures(long Gold, long Metal, long Cosment, long Dark, long Crystal, long Power, float Exp,
        float Fatigue);
}
