/*
 * Schedules one local notification for each kind of reminder whose time lies ahead.
 * RegisterLocalPush clears the earlier ones and passes each id to AddLocalPush, which checks the
 * player's option and the notice's data row, then asks Reminder for the due time and the finished
 * text. A due time of 0, or one already past, means that nothing is scheduled. Init must have run,
 * or both registering and clearing do nothing.
 */
using static Halden.Client.PushManager.LOCAL_PUSH_ID;
using static Halden.Shared.Constant;

namespace Halden.Client;

// The local notifications.
partial class PushManager
{
    /// <summary>
    /// Each number is both the id of a row in the pushNotification data and the id of the scheduled
    /// notification, so inserting a name without a number would shift the ones after it.
    /// RESOURCE_FULL counts up to 6, EVENT_START to 14 and STAMINA_FULL to 17.
    /// </summary>
    public enum LOCAL_PUSH_ID
    {
        BUILDING_COMPLETE = 1, RESEARCH_COMPLETE, SHIP_PRODUCT_COMPLETE, ROBOTICS_COMPLETE, HERO_TRAINING_COMPLETE, RESOURCE_FULL,
        FED_RESEARCH_AVAILABLE = 13, EVENT_START, PLANET_BUFF_END = 16, STAMINA_FULL,
    }

    const string DisplayName = "Halden";
    const long Constructing = 1, Upgrading = 2, Producing = 1;

    static TermModel Terms => TermModel.instance;

    /// <summary>In the order of the buffs' numbers, which start at 1.</summary>
    static long[] BuffEnds =>
    [
        User.nation.obstruct_scout_t_end, User.nation.protect_attack_t_end, User.fleet.attack_up_t_end,
        User.fleet.resist_up_t_end, User.nation.acquire_exp_up_t_end, User.fleet.pve_sail_speedup_t_end,
        User.fleet.rc_speedup_t_end, User.building.income_speed_up_t_end, User.building.storage_defense_end,
    ];

    /// <summary>
    /// An id without a tab is off; a tab that the player has no entry for is on, since
    /// GetOptionState then gives 0.
    /// </summary>
    public static bool OptionCheck(LOCAL_PUSH_ID id) => TabOf(id) is { } tab && GetOptionState(tab) == 0;

    public static bool SceneCheck() => App.IsInstance && App.instance.Mode
        is not (App.SceneMode.NONE or App.SceneMode.INTRO or App.SceneMode.PATCH or App.SceneMode.TITLE or App.SceneMode.CREATE);

    public void RegisterLocalPush()
    {
        // Clearing comes before the checks, so a call from the title scene still removes the
        // reminders of the earlier session.
        ClearLocalPush();
        if (isInit && SceneCheck() && GameDataModel.isLoaded) Array.ForEach(Enum.GetValues<LOCAL_PUSH_ID>(), AddLocalPush);
    }

    public void ClearLocalPush()
    {
        if (!isInit) return;
        // The badge has to restart at 0 with the cancelled notifications, because AddLocalPush
        // counts it up by one for each new one.
        LocalNotifications.Badge = 0;
        LocalNotifications.CancelAll();
    }

    static void AddLocalPush(LOCAL_PUSH_ID id)
    {
        if (!OptionCheck(id) || GameDataModel.instance.pushNotification.data.Find(row => row.id == (long)id) is not { } notice)
            return;
        long now = Common.GetNowTime();
        // Reminder takes the same now that the delay is measured from. With stamina 90 of 100 and
        // an interval of 300, due is now + 3000 and the delay 3000; at full stamina due equals now
        // and the next line drops it. For a building under upgrade from level 4 the text names
        // level 5, while one under construction keeps its own level.
        var (due, text) = Reminder(id, Terms.getTerm(notice.code), now);
        if (due <= now) return;
        LocalNotifications.Schedule(new((int)id, (int)(due - now), DisplayName, text));
        LocalNotifications.Badge++;
        Log.Info($"PushRegister : {id} / {due - now} / {text} / {(int)id}");
    }

    /// <summary>
    /// Ties each reminder to the option tab that switches it; the five completion notices share
    /// NATION.
    /// </summary>
    static PUSH_TAB? TabOf(LOCAL_PUSH_ID id) => id switch
    {
        >= BUILDING_COMPLETE and <= HERO_TRAINING_COMPLETE => PUSH_TAB.NATION,
        RESOURCE_FULL => PUSH_TAB.RESOURCE,
        FED_RESEARCH_AVAILABLE => PUSH_TAB.CLAN,
        EVENT_START => PUSH_TAB.EVENT,
        PLANET_BUFF_END => PUSH_TAB.BUFF,
        STAMINA_FULL => PUSH_TAB.STEMINA,
        _ => null,
    };

    /// <summary>
    /// With now at 100 and times 90, 150 and 120 this gives 120. When no time lies ahead it gives
    /// 0, which AddLocalPush takes as nothing to schedule.
    /// </summary>
    static long SoonestAfter(long now, IEnumerable<long> times) => times.Where(time => time > now).DefaultIfEmpty().Min();

    /// <summary>When it is due, or 0 with nothing to wait for, and its text filled in.</summary>
    static (long Due, string Text) Reminder(LOCAL_PUSH_ID id, string text, long now) => id switch
    {
        BUILDING_COMPLETE
            when User.building.holdings.Find(slot => slot.building_status is Constructing or Upgrading) is { } site =>
            (site.status_end_time, text.Replace("{building_name}", Terms.getBuildingName(site.building_id))
                .Replace("{building_level}", $"{site.building_level + (site.building_status == Upgrading ? 1 : 0)}")),
        RESEARCH_COMPLETE when User.research is { research_id: not 0 } lab =>
            (lab.research_end, text.Replace("{research_name}", Terms.getResearchName(lab.research_id, oneLine: true))
                .Replace("{research_level}", $"{lab.research_level}")),
        RESOURCE_FULL => (SoonestAfter(now, from site in User.building.holdings
            where site.building_id is (long)BUILDING_LIST.RESIDENCE or (long)BUILDING_LIST.METALMINE
                && site.building_status == BuildingSlotDTO.Idle
            select GameDataModel.instance.FullAt(site, User.building)), text),
        SHIP_PRODUCT_COMPLETE => (User.ship.factory.Find(line => line.slot_status == Producing)?.status_endtime ?? 0, text),
        ROBOTICS_COMPLETE => (User.tron.produce_stime + User.tron.GetTotalOrderTime(), text),
        HERO_TRAINING_COMPLETE => (User.hero.rookies.Select(rookie => rookie.refresh_time).DefaultIfEmpty().Max(), text),
        FED_RESEARCH_AVAILABLE => (now + WorldUtil.CalcClanInvestInitTime(), text),
        EVENT_START => (SoonestAfter(now, from run in GameDataModel.instance.eventSchedule.data
            where run.max_period > 0 && GameDataModel.instance.eventMain.GetData(run.event_id) != null
            select run.RunStartAt(now) + run.max_period), text),
        PLANET_BUFF_END when SoonestAfter(now, BuffEnds) is > 0 and var first =>
            (first, text.Replace("{buff_name}", Terms.getTerm($"planet_buff_name_{Array.IndexOf(BuffEnds, first) + 1}"))),
        STAMINA_FULL => (now + (User.nation.stamina_max - User.nation.mStamina)
            * User.nation.StaminaInterval(GameDataModel.instance.systemConst.STAMINA_RECOVERY_SECONDS), text),
        _ => (0, text),
    };
}
