using Halden.Shared.GameData;
using Step = Halden.Shared.GameData.TutorialEventDTO.TutorialEventListDTO;

namespace Halden.Content;

/// <summary>
/// The tutorials: the intro, which plays before the nation exists and answers for the server itself, and the short
/// lessons that later moments of the game start. Each step is a line of the events table, its words beside it.
/// </summary>
sealed partial class TutorialRows : TableArea
{
    /// <summary>What starts a tutorial, as the client numbers it.</summary>
    enum Unlock
    {
        IntroEnd, After, BuildingCheck, BuildingTouch, CommanderLevel, FirstKill, Fame, StorageFull, NameInput,
        RecommendedMission, Stamina = 22,
    }

    const string Planet = "Planet", World = "World", Battle = "Battle", Anywhere = "NULL", Dialogue = "Common_Dialog_NPC";

    /// <summary>One row of a step: its action, where it runs, and what it says.</summary>
    sealed record Line(string Action, string At = Anywhere, string Value = "", Words? Text = null, float Seconds = 0,
        string Target = "", long Key = 0, string Picture = "", long Next = Following);

    /// <summary>A line's next step when it is the one after.</summary>
    const long Following = -1;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<TutorialRows>();

    protected override void Fill()
    {
        Intro();
        Lessons();
    }

    static Line Say(Words text, string at = Planet, float seconds = 0, string picture = "", string target = "") =>
        new("show_ui", at, Dialogue, text, seconds, target, Picture: picture);

    static Line Do(string action, string at = Anywhere, string value = "", float seconds = 0, string target = "",
        long key = 0) => new(action, at, value, Seconds: seconds, Target: target, Key: key);

    /// <summary>A tutorial, with the row that starts it; a step of two lines offers two alternatives.</summary>
    void Tutorial(long id, Unlock unlock, long value, long set, params Line[][] steps)
    {
        Tables.tutorial.data.Add(new() { tutorial_id = id, unlock_type = (long)unlock, type_value = value, type_set = set,
            location = Anywhere });
        for (int index = 0; index < steps.Length; index++)
            for (int alternative = 0; alternative < steps[index].Length; alternative++)
                Tables.tutorialEvent.data.Add(Row(id, index + 1, alternative, steps[index][alternative], steps.Length));
    }

    Step Row(long id, long step, int alternative, Line line, int last)
    {
        string text = "";
        if (line.Text is { } words)
        {
            text = $"tutorial_{id}_{step}" + (alternative > 0 ? $"_{alternative}" : "");
            Term(text, words);
        }
        return new()
        {
            tutorial_id = id, step = step, location = line.At, action_type = line.Action, setting_value = line.Value,
            dialog_text = text, dialog_pic = line.Picture, next_time = line.Seconds, guide_target = line.Target,
            res_key = line.Key, next_step = line.Next != Following ? line.Next : step < last ? step + 1 : 0,
        };
    }

    void Reward(long id, params (long Item, long Count)[] rewards)
    {
        foreach (var (item, count) in rewards)
            Tables.tutorialReward.data.Add(new() { tutorial_id = id, item_id = item, reward_value = count });
    }
}
