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
        else new Command(CompleteCommand, new { tutorial_id = tutorialId })
            .Then(_ => User.nation.tutorial.Add(tutorialId))
            .Send(() => GetReward(tutorialId));
    }

    public static void GetReward(long id)
    {
        var rewards = Tables.tutorialReward.data.FindAll(row => row.tutorial_id == id)
            .ConvertAll(row => new ItemSlotDTO { id = row.item_id, count = row.reward_value });
        if (rewards.Count == 0) return;
        rewards.ForEach(reward => User.item.addItemSlot(reward.id, reward.count));
        ReplyFeedback.ShowRewards(rewards, "post_firstkill_reward");
    }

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
