namespace Halden.Client;

/// <summary>The battle scene's keys: F shows the frame rate, Esc leaves a replay, R plays a test battle again.</summary>
// PENDING BattleScenePresenter: put an ExitPresenter on the presenter's own object, which outlives each battle.
public sealed class ExitPresenter : Behaviour
{
    public SceneObject? fps;

    public void ToggleFPS() => fps?.SetActive(!fps.Active);

    public void SkipBattle() => EventManager.Notify(EventEnum.ChangeSceneBattleToWorld);

    protected override void OnStart()
    {
        // PENDING FpsDisplay.instance: fps = FpsDisplay.instance.OrNull()?.Object;
    }

    protected override void OnUpdate()
    {
        if (fps == null) return;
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
            // PENDING BattleEnd.HideDirection: UIManager.Instance.Showing<BattleEnd>(UI_NAME.BattleEnd)?.HideDirection();
            Scenes.Load(App.instance.GetSceneName(App.SceneMode.BATTLE));
        }
    }

    static bool Typed(char letter) => Input.Typed.Contains(letter, StringComparison.OrdinalIgnoreCase);
}
