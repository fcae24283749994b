/*
 * Plays an attack as six timed steps around the arrival. Approach, in the flight code, files each
 * step in dicInvokeState under its clock time, and Run carries out the step it is given. Their
 * order matters: the target is prepared before it is looked up, looked up before the ships fire at
 * it, and let go before the armada flies home. The flight code also reads isBattle, and while it
 * is set a return that comes in is held back until SetReturn.
 */
namespace Halden.Client;

// The battle that an attack acts out. The server has settled it already.
partial class WorldArmada2
{
    enum INVOKE_STATE { SetBattleFlag = 1, SetAttackTarget, SetBattlePosition, SetBattle, SetReturnPosition, SetReturn }

    const float ReturnFireDelay = 1, RegroupSeconds = 2;

    [Transient] readonly MultiValueSortedDictionary<float, INVOKE_STATE> dicInvokeState = new();
    [Transient] WorldBulletLaunch? attackTarget;
    GALAXY_ENTITY_TYPE attackTargetType;
    long attackSourceNo = None, attackTargetNo = None;
    bool isBattle;

    static WorldPlanetManager Map => WorldPlanetManager.instance;

    /// <summary>
    /// Seconds from the arrival, negative before it. With arrival at 100 and normalAttackTime at 5,
    /// the steps fall at 99, 99.8, 99.9, 100, 105 and 107.
    /// </summary>
    static float AfterArrival(INVOKE_STATE state) => state switch
    {
        INVOKE_STATE.SetBattleFlag => -1,
        INVOKE_STATE.SetAttackTarget => -0.2f,
        INVOKE_STATE.SetBattlePosition => -0.1f,
        INVOKE_STATE.SetBattle => 0,
        INVOKE_STATE.SetReturnPosition => Tuning.normalAttackTime,
        _ => Tuning.normalAttackTime + RegroupSeconds,
    };

    void Run(INVOKE_STATE state, Galaxy_Action_DTO action)
    {
        switch (state)
        {
            case INVOKE_STATE.SetBattleFlag: isBattle = true; break;
            case INVOKE_STATE.SetAttackTarget: Map.GalaxyEntityCreaty(attackTargetNo); break;
            case INVOKE_STATE.SetBattlePosition: SetBattlePosition(action); break;
            case INVOKE_STATE.SetBattle: SetBattle(); break;
            case INVOKE_STATE.SetReturnPosition: SetReturnPosition(action); break;
            case INVOKE_STATE.SetReturn: Withdraw(action); break;
        }
    }

    /// <summary>Without a return to fly, there is nothing left to show.</summary>
    void Withdraw(Galaxy_Action_DTO action)
    {
        if (!action.IsReturn() || !CalcReturn(action, continueAction: true, isEndBattle: true)) EndReturn();
    }

    void SetBattlePosition(Galaxy_Action_DTO action)
    {
        isBattle = true;
        // An NPC brings its own attack target; for other objects one is created here, which
        // ClearAttackTarget has to destroy.
        attackTarget = Map.GetWorldObject(attackTargetNo) switch
        {
            null => null,
            WO_Npc npc when attackTargetType == GALAXY_ENTITY_TYPE.Npc => npc.GetAttackTarget(),
            _ => Map.CreateArmadaAttackTarget(attackTargetNo),
        };
        // With nothing there to fire at, the armada leaves at once; attackTarget stays null, on
        // which SetBattle does nothing.
        if (attackTarget == null)
        {
            Withdraw(action);
            return;
        }
        attackTarget.SetNo(attackTargetNo, attackSourceNo);
        ChildShipAlien.SetStance_Battle(attackTarget.GetHitPoint());
        List<SceneObject> ships = ChildShipAlien.Object.Active
            ? [ChildShipAlien.Object]
            : [.. listChildShip_ShipInfo.SelectMany(group => group.GetUseShipTransform())];
        if (ships.Count > 0) attackTarget.BeginAttack_Ship(ships, useAllBullet: true, ReturnFireDelay);
    }

    void SetBattle()
    {
        if (attackTarget == null) return;
        if (ChildShipAlien.Object.Active) ChildShipAlien.SetStance_Fight();
        foreach (var group in listChildShip_ShipInfo) group.BeginAttack(attackTarget.GetHitPoint(), useAllBullet: false, 0);
    }

    void SetReturnPosition(Galaxy_Action_DTO action)
    {
        if (TutorialManager.IsRunning) EventManager.Notify(new GalaxyFleetPopup());
        if (action.IsAlienAttackAction())
        {
            EndWithEffect(Object.Position);
            return;
        }
        // Nobody can lose to an empty place, so the result does not count there.
        bool beaten = action.win != Won && !WorldUtil.IsWorldEmptyPlace(action.target_no);
        if (beaten) WorldUtil.WorldShipExplosion(Object.Position);
        attackTarget.OrNull()?.EndAttack(attackerWin: !beaten);
        ClearAttackTarget();
        foreach (var group in listChildShip_ShipInfo) group.StopAttack();
        // The fade lasts battle_fadeTime, 2 by default, and the return starts RegroupSeconds after
        // this step, so the armada turns round while it is invisible and CalcReturn fades it in
        // again.
        if (iniDistanceSourceTarget > Tuning.attackDistance) BeginAlpha(1, 0, Tuning.battle_fadeTime);
    }

    void ClearAttackTarget()
    {
        if (attackTarget != null && attackTarget.GetNpc() == null) Map.OrNull()?.DestroyArmadaAttackTarget(attackTarget);
        attackTarget = null;
    }
}
