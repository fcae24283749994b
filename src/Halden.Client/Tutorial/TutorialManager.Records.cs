using static Halden.Shared.UserData.ItemDTO;

namespace Halden.Client;

// Which tutorials are done, and their rewards.
partial class TutorialManager
{
    public const string KEY_TUTORIAL = "KEY_TUTORIAL_";

    const long CompleteCommand = 13001;

    public static string GetPrefKey(long tutorialId)
    {
        var login = ServerConnecter.instance.login;
        return $"{KEY_TUTORIAL}{(login is { google_id: not "" } ? login.google_id : login?.player_id)}_{tutorialId}";
    }

    public static bool IsSave(long id) => Storage.Preferences.GetInt(GetPrefKey(id)) == 1 || User.nation.tutorial.Contains(id);

    public static void SetSave(long tutorialId, bool complete)
    {
        if (tutorialId == SingularManager.PLANET_TUTORIAL_COMPLETE_ID) SingularManager.TutorialComplete();
        Storage.Preferences.SetInt(GetPrefKey(tutorialId), complete ? 1 : 0);
        if (!complete) return;
        if (IsIntroTutorial(tutorialId)) GetReward(tutorialId);
        else Record(tutorialId);
    }

    /// <summary>Has the server keep the tutorial as done, and pay its reward; the server pays a tutorial once.</summary>
    static void Record(long tutorialId) => new Command(CompleteCommand, new { tutorial_id = tutorialId })
        .Then(_ => User.nation.tutorial.Add(tutorialId))
        .Send(() => GetReward(tutorialId));

    /// <summary>
    /// A nation founded with the intro left out has it behind it: the server keeps the intro's end as it keeps a lesson, so
    /// that it knows the nation is no longer in its intro, and lets its neighbours strike it. Kept here as done, it is sent
    /// again at the next sign-in if its record is lost on the way. It pays nothing, and the aide says nothing of it.
    /// </summary>
    public static void LeaveIntroOut()
    {
        const long end = SingularManager.PLANET_TUTORIAL_COMPLETE_ID;
        Storage.Preferences.SetInt(GetPrefKey(end), 1);
        Record(end);
    }

    /// <summary>
    /// Catches up, after signing in, on what the game missed while it was closed: a tutorial kept here as done whose record
    /// never reached the server, as when the game ended while it was on its way, is sent again and paid; and a moment that
    /// came meanwhile, as a building's level or the commander's whose answer was never heard, starts its lesson if that is
    /// still to be played. A level or record of 0 is no moment, and would match every lesson of its kind.
    /// </summary>
    public static void CatchUp()
    {
        foreach (var id in Tables.tutorial.data.Select(row => row.tutorial_id).Distinct())
            if (!IsIntroTutorial(id) && Storage.Preferences.GetInt(GetPrefKey(id)) == 1 && !User.nation.tutorial.Contains(id))
                Record(id);
        foreach (var slot in User.building.holdings.Where(slot => slot.building_level > 0))
            TutorialCheck(UNLOCK_TYPE.BUILDING_CHECK, slot.building_id, slot.building_level);
        if (User.nation.level > 0) TutorialCheck(UNLOCK_TYPE.COMMANDER_LEVEL, User.nation.level, 0);
        if (User.record.npc_best_record > 0) TutorialCheck(UNLOCK_TYPE.FIRST_KILL, User.record.npc_best_record, 0);
    }

    public static void GetReward(long id)
    {
        var rewards = Rewards(id);
        if (rewards.Count == 0) return;
        rewards.ForEach(reward => User.item.addItemSlot(reward.id, reward.count));
        ReplyFeedback.ShowRewards(rewards, "post_firstkill_reward");
    }

    /// <summary>
    /// Shows again what a tutorial that the server has paid gave, without giving it again: the lesson after it begins on
    /// that popup, and a game closed there, or before the payment's answer came, finds it on show when it plays on.
    /// </summary>
    static void ShowPaidReward(long id)
    {
        if (User.nation.tutorial.Contains(id) && Rewards(id) is { Count: > 0 } rewards)
            ReplyFeedback.ShowRewards(rewards, "post_firstkill_reward");
    }

    static List<ItemSlotDTO> Rewards(long id) => Tables.tutorialReward.data.FindAll(row => row.tutorial_id == id)
        .ConvertAll(row => new ItemSlotDTO { id = row.item_id, count = row.reward_value });

    /// <summary>
    /// For an account that has no nation, forgets the lessons that this machine kept as done from the naming on: they were
    /// played for a nation that the server no longer knows, as when its save was lost, and the new one is named again.
    /// </summary>
    public static void ForgetLessonsOfALostNation()
    {
        var naming = Tables.tutorialEvent.data.Find(row => row.action_type == nameof(ACTION_TYPE.run_register))?.tutorial_id;
        if (naming == null) return;
        foreach (var row in Tables.tutorial.data.Where(row => row.tutorial_id >= naming))
            Storage.Preferences.DeleteKey(GetPrefKey(row.tutorial_id));
    }

    public static void ClearAll() =>
        Tables.tutorial.data.ForEach(row => Storage.Preferences.SetInt(GetPrefKey(row.tutorial_id), 0));
}
