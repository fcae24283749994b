/*
 * Makes the battle's objects from the templates, sets the battle going, and later sends its
 * outcome to the server. StartBattle hands over to BattleManager, which calls ReqEndBattle when a
 * battle that counts has stopped. The result comes back as a ShowBattleResult event and is shown
 * in a popup; another event leads to the map. The loader at the end puts a copy of the presenter
 * into the battle scene.
 */
using BattleReport = Halden.Shared.UserData.UserDataFleetEndBattleDTO.BattleReportDTO;

namespace Halden.Client.Battle;

/// <summary>Starts each battle, reports its outcome, shows the server's answer and leads back to the map.</summary>
/// <remarks>It is all of the battle scene that outlives a battle; the rest is made anew from <see cref="templates"/>.</remarks>
[Template(Bundle)]
public sealed partial class BattleScenePresenter : Behaviour
{
    public const string Bundle = "z_prefab";

    public static BattleScenePresenter? instance { get; private set; }

    public List<SceneObject> templates = [];
    /// <summary>For developers: the scene signs in and plays a built-in battle by itself.</summary>
    public bool standAlone;
    /// <summary>When false, every weapon of the stand-alone battle does the same fixed damage.</summary>
    public bool damageZero = true;

    public static bool RunsStandAlone => instance != null && instance.IsStandAlone();

    public bool IsStandAlone() => standAlone;

    public void StartBattle()
    {
        var holder = SceneObject.Spawn("DynamicObjects");
        // The list's order is the order of creation. All must exist before the next line, which
        // takes the BattleManager that one of them has set as its instance.
        foreach (var template in templates) template.Instantiate(holder);
        var manager = BattleManager.instance;
        manager.CreateBattleObjects();
        manager.UpdateSkybox();
        // Sent when fleets and pools are ready but before the warp, so listeners can prepare for
        // the ships' arrival.
        EventManagerBattle.Notify(EventEnum.StartBattle);
        App.instance.SetRaito();
        manager.StartWarp();
        AudioUtil.instance.PlayMusic(nameof(Constant.Sound_Music.bgm_battle));
    }

    public void ReqEndBattle()
    {
        // A temporary battle has no outcome to report, so nothing is sent.
        if (UserDataModel.instance.IsTempBattle())
        {
            Log.Info("TEMPBATTLE MODE :: TRUE");
            return;
        }
        var battle = BattleSimulator.instance;
        // Pairs each attacking squad with its turn records by position, so both lists must be in
        // the same order. Losses are read at the end turn and summed by ship type: two squads of
        // type 3 that lost 2 and 5 ships give "3" = 7.
        var lostByType = battle.GetSquads(SIDE.OFFENSE).Zip(battle.GetTurnInfos(SIDE.OFFENSE))
            .GroupBy(squad => $"{squad.First.ship_type}", squad => squad.Second[battle.GetEndTurnCount()].ShipsLost)
            .ToDictionary(type => type.Key, type => type.Sum());
        WebFleet.instance.ReqFleetEndbattle(0, auto: false, win: battle.GetBattleResult() == BATTLE_RESULT.OFFENSE_WIN,
            battle.GetMagicID(SIDE.OFFENSE), battle.GetMagicID(SIDE.DEFENSE),
            battle.GetUsedSkills(true), battle.GetUsedSkills(false), done: null, lostByType);
        Log.Info("REQ FLEET ENDBATTLE :: TRUE");
    }

    public void ChangeScene()
    {
        // Sent on every way back to the map, whether or not a replay was shown, and before the
        // scene changes.
        EventManager.Notify(Client.EventEnum.EndReplay);
        App.instance.ChangeScene(App.SceneMode.WORLD);
    }

    protected override void OnCreated()
    {
        instance = this;
        EventManager.Register<ShowBattleResult>(OnShowBattleResult);
        EventManager.Register(Client.EventEnum.ChangeSceneBattleToWorld, OnChangeSceneBattleToWorld);
        // A stand-alone presenter loads the global scene itself, and has to live on through that.
        if (standAlone) Scenes.Keep(Object);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    protected override void OnPause(bool paused) =>
        Log.Info(paused ? "Battle Scene :: Application Pause" : "Battle Scene :: Application Resume");

    void OnChangeSceneBattleToWorld() => ChangeScene();

    void OnShowBattleResult(ShowBattleResult shown)
    {
        // The win or loss banner may not be up, in which case there is nothing to hide.
        UIManager.Instance.Showing<BattleEnd>(UI_NAME.BattleEnd)?.HideDirection();
        var popup = UIManager.Instance.GetUI<BattleResult_Popup>(UI_NAME.BattleResult_Popup);
        popup.SetData(shown.Report);
        popup.Show();
    }
}

/// <summary>Brings the presenter into the battle scene.</summary>
[SceneLayout(SceneName)]
public sealed class BattleScenePresenterLoader : Behaviour
{
    const string SceneName = "Battle";

    protected override void OnCreated()
    {
        // If the bundle has no such template, the scene is left without a presenter and no battle
        // starts from here.
        if (AssetBundleUtil.Load<SceneObject>(BattleScenePresenter.Bundle, nameof(BattleScenePresenter)) is { } template)
            Scenes.Named(SceneName)?.Add(template.Copy());
    }
}
