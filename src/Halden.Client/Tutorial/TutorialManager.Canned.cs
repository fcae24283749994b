namespace Halden.Client;

// The intro's own answers: while they are on, commands are answered from the current step instead of by the server.
partial class TutorialManager
{
    /// <summary>Loads the intro's player state and galaxy, and answers commands from now on.</summary>
    public void SetDefautData()
    {
        var json = TutorialJson.instance;
        if (json.GetResponseDTO(TutorialJson.UserDataKey)?.Get<JsonMap>("rd")?.Get<object>("user_data") is { } data)
        {
            User.Set(Json.Write(data));
            User.SetAllItemNotNew();
        }
        useDummyRes = true;
        HaldenNetwork.instance.SetTutorial();
        Battle.BattleConfigManager.instance.SetBattleMode(Battle.BattleConfigManager.BattleMode.Tutorial);
    }

    /// <summary>
    /// Answers a command from the current step while the intro's answers are on; true when it did. A command sent
    /// between steps, or one that the intro leaves out, is dropped: the server knows no nation to answer it for.
    /// </summary>
    public static bool AnswerInstead(RequestAPI command)
    {
        if (!useDummyRes) return false;
        if (CurrentStep is not { } step || exceptReqList.Contains(command.GetCC()))
        {
            Log.Info($"[TUTORIAL_HOLD] {command.GetCC()}");
            return true;
        }
        ServerConnecter.instance.AnswerLocally(command, TutorialJson.instance.AnswerText(step.res_key));
        instance.completeLock = false;
        var action = GetActionType(step.action_type);
        if (step.res_key != 0 && action != ACTION_TYPE.load_attack_movie) TutorialComplete(action);
        return true;
    }

    /// <summary>Puts back the intro's state of a tutorial that was finished before the game was closed.</summary>
    static void Replay(long tutorial)
    {
        foreach (var row in Tables.GetTutorialEventList(tutorial))
            if (row.res_key is not (0 or TutorialJson.UserDataKey) && TutorialJson.instance.ResultText(row.res_key) is { } rd)
                ServerConnecter.instance.CommonUpdate(rd);
    }
}
