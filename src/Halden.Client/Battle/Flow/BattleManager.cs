/*
 * Runs a battle from its building to its end. CreateBattleObjects comes first and StartWarp
 * second; each ship's arrival is then counted, and the last of the attackers' leads through Arrive
 * to StartTurns. RunTurns shows the simulated turns until the simulator's end turn and calls
 * StopBattle, which ends a temporary battle, a replay or a reported battle in its own way. After a
 * retreat it stops short of all three.
 */
using Halden.Client.Artkit;

namespace Halden.Client.Battle;

/// <summary>Drives one battle: builds it, warps the fleets in, shows a turn a second and hands the outcome on.</summary>
public sealed partial class BattleManager
{
    const float TurnSeconds = 1, EnemyZoomSeconds = 2.5f, ReplayBannerSeconds = 3;

    /// <summary>
    /// Counts arrival notices, not the ships themselves.
    /// </summary>
    int warpedOffenseShip;
    bool runAway, turnsStarted;

    static BattleSimulator Simulator => BattleSimulator.instance;
    static BattleMenu Menu => BattleMenu.instance;
    static BattleCameraMaster? Cameras => BattleCameraMaster.CurrentInstance;

    public void CreateBattleObjects()
    {
        var presenter = BattleScenePresenter.instance;
        // Comes before the pools and fleets, which are built from the simulator's squads. Without
        // a presenter, damageZero is passed as true.
        Simulator.Init(BattleScenePresenter.RunsStandAlone, presenter == null || presenter.damageZero);
        SkillManager.instance.CreateSkillEffects();
        CreatePools();
        InitFleets();
        foreach (var side in Sides)
        {
            var total = Simulator.GetTotalHP(side == SIDE.OFFENSE);
            Menu.SetGaugeData(total, total, side);
            Menu.SetUserName(Simulator.GetUserName(side), side);
        }
        Menu.SetTimer();
        Menu.SetIcoHero(Simulator.GetHeroImageName(SIDE.OFFENSE));
        Menu.SetIcoEnemy(Simulator.GetHeroImageName(SIDE.DEFENSE));
        EventManagerBattle.Notify(EventEnum.CreateBattleObjectsComplete);
    }

    public void StartWarp() => EventManagerBattle.Notify(EventEnum.StartWarp);

    public void DecreaseHP(long damage, SIDE side) => Menu.DecreaseHP(damage, side);

    /// <summary>
    /// The tutorial battle has a fixed sky; others draw a preset by chance. Without presets to draw
    /// from, the sky stays as it is.
    /// </summary>
    public void UpdateSkybox()
    {
        if (TutorialBattleManager.InCharge != null)
            Lighting.Current.Sky = BattleBackgrounds.instance.skyboxes[0];
        else if (RenderSettingModifier.instance.OrNull() is { } moods)
            moods.ApplyPresetByIndex(Dice.Range(0, moods.listRenderSettingPresets.Count));
    }

    public void ToggleBattleArea(bool enabled) => BattleArea.instance.SetActive(enabled);

    public void DestroyObjects()
    {
        ObjectPool.instance.OrNull()?.Object.Destroy();
        BattleArea.instance.Object.Destroy();
    }

    public static void ShowBattleEnd(bool win)
    {
        var banner = UIManager.Instance.GetUI<BattleEnd>(UI_NAME.BattleEnd);
        banner.SetResult(win);
        banner.Show();
    }

    public void StopBattle()
    {
        // Listeners are told while battleStarted is still true; IsOver turns true only after they
        // have run.
        EventManagerBattle.Notify(EventEnum.EndBattle);
        battleStarted = false;
        Menu.Hide();

        // The answer to the retreat brings the result.
        if (runAway) return;
        Log.Info("RUNAWAY :: FALSE");
        if (UserDataModel.instance.IsTempBattle())
        {
            EndTempBattle();
            return;
        }
        Log.Info("TUTORIAL MODE :: FALSE");
        if (WebPost.instance.IsReplayMode()) EndReplay();
        else Report();
    }

    protected override void OnCreated()
    {
        instance = this;
        EventManagerBattle.Register(EventEnum.ShipWarpComplete, OnShipWarpComplete);
        EventManagerBattle.Register(EventEnum.RunAway, OnRunAway);
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, StartTurns);
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    static SIDE[] Sides => [SIDE.OFFENSE, SIDE.DEFENSE];

    static void Report()
    {
        Log.Info("HAM DAE JEON :: TRUE");
        BattleScenePresenter.instance?.ReqEndBattle();
        Log.Info("REQ ENDBATTLE COMPLETE :: TRUE");
    }

    static void EndTempBattle()
    {
        // The temporary battle is cleared away with no report to the server. The error is logged
        // only if no tutorial is running.
        UserDataModel.instance.fleet.sallys.Clear();
        UserDataModel.instance.ResetTempBattle();
        if (!TutorialManager.IsRunning)
            Log.Error("디버깅용 메시지입니다. 튜토리얼 함대전이 아닐때 이 메시지가 뜬다면, 스크린샷과 함께 제보 부탁드립니다.");
    }

    static void RaiseSkillEnd(bool offense, int turn)
    {
        // The end is raised on the turn after the skill's last: with an endTurn of 5, on turn 6.
        if (Simulator.GetEndSkill(offense) is not { } skill || skill.endTurn + 1 != turn) return;
        EventManagerBattle.Notify(new ShowSkillEndEffect(skill));
        // Removed between the two notices: the effect is shown while the simulator still holds the
        // skill, and EndSkill is heard when it no longer does.
        Simulator.RemoveEndSkill(offense);
        EventManagerBattle.Notify(new EndSkill(skill));
    }

    static void RaiseSkillStart(bool offense, int turn)
    {
        if (Simulator.GetReadySkill(turn, offense) is { } skill)
            EventManagerBattle.Notify(new ShowSkillEffect(skill, !offense || Simulator.IsAutoUseSkill()));
    }

    void EndReplay()
    {
        Log.Info("REPLAY MODE :: TRUE");
        // The result is judged from the viewer's side: a viewer who defended has won when the
        // result is DEFENSE_WIN.
        var ownWin = WebPost.instance.IsUserAttacker() ? BATTLE_RESULT.OFFENSE_WIN : BATTLE_RESULT.DEFENSE_WIN;
        ShowBattleEnd(Simulator.GetBattleResult() == ownWin);
        After(ReplayBannerSeconds, () => EventManager.Notify(Client.EventEnum.ChangeSceneBattleToWorld));
    }

    void OnRunAway() => runAway = true;

    void OnShipWarpComplete()
    {
        // The first arrival alone moves the view from the arrival camera to the enemy.
        if (warpedOffenseShip == 0)
        {
            Cameras?.InactiveArrivalCamera();
            Cameras?.ActiveEnemyZoomCamera();
        }
        // With 4 attacking ships the fourth notice starts Arrive. The test is for equality, so a
        // later notice can't start it again.
        if (++warpedOffenseShip == offense.Ships.Count) StartJob(Arrive());
    }

    IEnumerable<Wait> Arrive()
    {
        yield return Wait.Seconds(EnemyZoomSeconds);
        EventManagerBattle.Notify(EventEnum.FleetWarpComplete);
        Audio.Play(Constant.SOUND_BATTLE.battleStart2);
        // Set before the zoom camera is released, because StartTurns turns away any call made
        // earlier.
        battleStarted = true;
        Cameras?.inactiveEnemyZoomCamera();
        // With cameras, the notice that their opening move is complete starts the turns. Without
        // them that notice can't be waited for, so they start here.
        if (Cameras == null) StartTurns();
    }

    /// <summary>
    /// The turns begin once the camera has come to the fleets and the countdown shows, so that no ship is lost unseen.
    /// </summary>
    void StartTurns()
    {
        // The notice may come early or more than once; only the first call after the arrival
        // starts the job.
        if (turnsStarted || !battleStarted) return;
        turnsStarted = true;
        StartJob(RunTurns());
    }

    /// <summary>The simulator stays one turn ahead of the screen, and may bring the last turn forward as it goes.</summary>
    IEnumerable<Wait> RunTurns()
    {
        Simulator.SimulateTurn(0);
        UpdateTurnInfo();
        // The end turn is read anew on each pass. If it is 3, turns 0 to 3 are shown and the
        // battle stops about 4 seconds after the start: three waits in the loop and one after it.
        while (turnCount < Simulator.GetEndTurnCount())
        {
            Simulator.SimulateTurn(turnCount + 1);
            yield return Wait.Seconds(TurnSeconds);
            turnCount++;
            UpdateTurnInfo();
            // Raised after the fleets have the new turn, the attacker's first; skills that begin
            // go before those that end.
            RaiseSkillStart(offense: true, turnCount);
            RaiseSkillStart(offense: false, turnCount);
            RaiseSkillEnd(offense: true, turnCount);
            RaiseSkillEnd(offense: false, turnCount);
        }
        Log.Info("END TURN :: TRUE");
        yield return Wait.Seconds(TurnSeconds);
        Log.Info("STOP BATTLE :: TRUE");
        StopBattle();
    }
}
