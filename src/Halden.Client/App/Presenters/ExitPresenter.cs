namespace Halden.Client;

/// <summary>The battle scene's keys: F shows the frame rate, Esc leaves a replay, R plays a test battle again.</summary>
public sealed class ExitPresenter : Behaviour
{
    public SceneObject? fps;

    public void ToggleFPS()
    {
        // The display lives in the battle's menu, which may come after this presenter's start.
        fps = fps.OrNull() ?? Battle.FpsDisplay.instance.OrNull()?.label.Object;
        fps?.SetActive(!fps.Active);
    }

    public void SkipBattle() => EventManager.Notify(EventEnum.ChangeSceneBattleToWorld);

    protected override void OnStart() => fps = Battle.FpsDisplay.instance.OrNull()?.label.Object;

    protected override void OnUpdate()
    {
        var isTemporary = UserDataModel.instance.IsTempBattle();
        if (Typed('f'))
        {
            ToggleFPS();
        }
        else if (Input.BackPressed && !isTemporary && WebPost.instance.IsReplayMode())
        {
            SkipBattle();
        }
        else if (Typed('r') && isTemporary)
        {
            UIManager.Instance.Showing<Battle.BattleEnd>(UI_NAME.BattleEnd)?.HideDirection();
            Scenes.Load(App.instance.GetSceneName(App.SceneMode.BATTLE));
        }
    }

    static bool Typed(char letter) => Input.Typed.Contains(letter, StringComparison.OrdinalIgnoreCase);
}
