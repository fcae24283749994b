using static Halden.Shared.Constant;

namespace Halden.Client;

partial class UserDataModel
{
    public HeroSlotDTO? GetHeroSlot(long slot_id) => hero.GetSlot(slot_id);

    public HeroSlotDTO? GetExpHeroSlot(long expIdx) => hero.holdings.FindBy(expIdx, static slot => slot.expedition_idx);

    public UserData.HeroSkillDTO? GetHeroSkillSlot(long slot_id) =>
        hero.holdings.SelectMany(slot => slot.skills).FirstOrDefault(skill => skill.slot_id == slot_id);

    public HeroSlotDTO? getBuildingHero(long bulding_Id) =>
        GetBuildingSlot(bulding_Id) is { hero_slot_id: not 0 } slot ? GetHeroSlot(slot.hero_slot_id) : null;

    public long GetBuffedValue(HeroSlotDTO? heroSlotInfo, long baseValue, long buffId) =>
        heroSlotInfo == null ? baseValue : Tables.HeroBuffedValue(heroSlotInfo, tron, baseValue, buffId);

    /// <summary>The heroes that the fleet screen may offer for that purpose; null when the player has no hero at all.</summary>
    public List<HeroSlotDTO>? GetAvailableHeroes(FleetPurpose type) => hero.holdings.Count == 0
        ? null
        : hero.holdings.FindAll(slot => !Enum.IsDefined(typeof(FleetPurpose), type) || slot.GetHeroUsingState() switch
        {
            HERO_USING_STATE.SALLY or HERO_USING_STATE.EXPLORATION or HERO_USING_STATE.BUILDINGBATCH => false,
            HERO_USING_STATE.DEFENSE => type != FleetPurpose.FleetPreset,
            HERO_USING_STATE.PRESET => type != FleetPurpose.DefenseSetting,
            _ => true,
        });

    /// <summary>Stores a hero; true when its level was checked and had changed.</summary>
    public bool UpdateHeroSlot(HeroSlotDTO newSlotData, bool isCheckLevelup = false, bool openImmediate = false)
    {
        var old = GetHeroSlot(newSlotData.slot_id);
        bool levelChanged = false;
        if (isCheckLevelup && old != null && old.level != newSlotData.level)
        {
            levelChanged = true;
            Log.Info($"LevelUpHero > {old.level} -> {newSlotData.level}");
            if (openImmediate) UIManager.Instance.OrNull()?.GetUI<HeroLevelUpPopup>(UI_NAME.HeroLevelup).Show(newSlotData);
            else ReserveHeroLevelUp(newSlotData);
            for (long level = old.level + 1; level <= newSlotData.level; level++)
                nation.power += Tables.heroLevel.GetLevel(level)?.power ?? 0;
        }
        hero.holdings.Upsert(newSlotData, held => held.slot_id);
        nation.last_api_time = Now;
        return levelChanged;
    }

    /// <summary>A hero whose fleet is home takes up its duty there again: the home defence, a preset's captaincy, or none.</summary>
    public void ResetHeroUsing(long heroSlotID)
    {
        hero.holdings.Find(slot => slot.slot_id == heroSlotID && slot.using_idx != 0)?.using_idx = (long)fleet.DutyAtHome(heroSlotID);
        ShowHeroUsing();
    }

    public void ShowHeroUsing() => Log.Info("HeroUsing::" + string.Concat(hero.holdings.Select(slot => slot.using_idx)));

    /// <summary>Whether a home planet or galaxy has been loaded with a player yet.</summary>
    static bool playerSceneLoaded;

    /// <summary>The first planet or galaxy with a player queues the level-ups; a later one restarts the heroes' check.</summary>
    static void OnPlanetOrWorldLoaded()
    {
        if (instance is not { IsDestroyed: false } user) return;
        if (!playerSceneLoaded)
        {
            playerSceneLoaded = true;
            if (!TutorialManager.IsRunning) user.CheckTimeLevelUp(false);
            return;
        }
        user.CancelTimer(user.CheckBuildingHeroLevelUp);
        user.Every(1, 30, user.CheckBuildingHeroLevelUp);
    }

    /// <summary>Queues a popup for each level-up that the server has reported since the last check.</summary>
    public void CheckTimeLevelUp(bool onlyHeroCheck)
    {
        long lastCheck = nation.last_api_time;
        if (!onlyHeroCheck && IsUnseen(nation.levelup_time))
        {
            UIManager.Instance.OrNull()?.AddResevePopup(UI_NAME.UserLevelup);
            nation.levelup_time = Now;
        }
        foreach (var slot in hero.holdings.Where(slot => IsUnseen(slot.levelup_time))) ReserveHeroLevelUp(slot);
        nation.last_api_time = Now;

        bool IsUnseen(long levelUpTime) => lastCheck != 0 && levelUpTime != 0 && lastCheck < levelUpTime;
    }

    /// <summary>Has the server book the experience of the heroes that have earned a level by working in a building.</summary>
    public void CheckBuildingHeroLevelUp()
    {
        List<long> due = [.. building.holdings.Where(HasEarnedLevel).Select(slot => slot.building_id)];
        if (due.Count == 0) return;
        WebBuilding.instance.reqUpdateExpAssign(due);
    }

    bool HasEarnedLevel(BuildingSlotDTO post)
    {
        if (post.hero_slot_id == 0) return false;
        if (GetHeroSlot(post.hero_slot_id) is not { } worker)
        {
            Log.Error($"Not Hero >> {post.hero_slot_id}");
            return false;
        }
        if (worker.IsMaxLev()) return false;
        var (_, levelEnd) = Tables.GetHeroStartEndExpByLev(worker.tier, worker.level);
        return worker.exp + Tables.AssignedExp(hero, worker, post, Now) > levelEnd;
    }

    static void ReserveHeroLevelUp(HeroSlotDTO slot) =>
        UIManager.Instance.OrNull()?.AddResevePopup(UI_NAME.HeroLevelup, "InitSetting", slot);
}
