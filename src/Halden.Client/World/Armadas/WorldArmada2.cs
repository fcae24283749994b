/*
 * Runs one armada's life: MoveStart takes an action, Begin picks the flight out or home, and
 * OnUpdate flies it and runs the steps that fall due, until EndReturn asks the ArmadaManager to
 * remove it. The shared state is actionDTO: while it is null OnUpdate does nothing, and its key
 * finds both the armada's line and its entry in the manager. Dismiss therefore clears what needs
 * the key before it forgets the action.
 */
using static Halden.Shared.Constant.SALLY_TYPE;

namespace Halden.Client;

/// <summary>One fleet's move on the map: it flies out, acts out a battle at a hostile target and flies home.</summary>
public sealed partial class WorldArmada2 : Behaviour
{
    public enum MOVE_STATE { None, MoveStart, MoveEnd, ReturnStart, ReturnEnd }

    const int Won = 1, Lost = 2, None = HexGrid.None;

    /// <summary>An own fleet whose speed-up popup opens as soon as its armada is shown.</summary>
    public static long speedUpFleetSlotId = None;

    [Transient] public Galaxy_Action_DTO? actionDTO;
    public MOVE_STATE moveState;

    [Transient] CommanderOnTroops? heroUi;
    [Transient] SceneObject? attackLoseEffect;

    static ArmadaManager Tuning => ArmadaManager.instance;
    static WorldObjectPoolManager Pools => WorldObjectPoolManager.instance;
    static PoolMoveLineManager Lines => PoolMoveLineManager.instance;

    public bool IsBattle() => isBattle;
    public bool IsChangeSpeed() => actionDTO?.IsCheangeMoveTime() == true;

    public void MoveStart(Galaxy_Action_DTO action, bool isContinueAction)
    {
        // Set before Begin, because EndReturn needs the key to remove an armada that has nothing
        // to fly.
        actionDTO = action;
        SetActive(true);
        if (!Begin(action, isContinueAction))
        {
            EndReturn();
            return;
        }
        bool mine = WorldUtil.IsMe_id(action.user_no);
        if (mine) SetHeroImage(ModelUtil.GetFleetSlot(action.fleet_slot_id));
        else if (WorldUtil.IsMyClanPlayer_id(action.user_no))
            SetHeroImage(ModelUtil.GetJoinRallyAttackFleetSlotDTO(action.user_no, action.fleet_slot_id));

        if (!mine || speedUpFleetSlotId <= 0 || speedUpFleetSlotId != action.fleet_slot_id) return;
        // Cleared before the popup opens, so that one request opens it once and the fleet's next
        // move does not.
        speedUpFleetSlotId = None;
        FollowAndOfferSpeedUp();
    }

    public void FollowAndOfferSpeedUp()
    {
        EventManager.Notify(new GalaxyFleetPopup(this));
        OfferSpeedUp();
    }

    public void OfferSpeedUp() =>
        UIManager.Instance.ShowUI(UI_NAME.FleetSpeedup_Popup)?.Require<FleetSpeedUp_Popup>().SetPopup(this);

    public void SetHeroImage(FleetSlotDTO? fleet)
    {
        // Keeps the label it already has, so a second call cannot borrow another and lose track of
        // the first.
        if (fleet is not { hero_slot_id: > 0 } || heroUi != null) return;
        heroUi = WorldObjectLabelPoolManager.instance.ShowLabel(WorldObject_LableType.SHIP_COMMANDER, None)
            ?.Get<CommanderOnTroops>();
        heroUi?.SetInfo(this, ModelUtil.GetHeroTextureName(fleet.hero_slot_id));
    }

    /// <summary>Gives back all that it holds, and forgets its move.</summary>
    public void Dismiss()
    {
        CameraMove.instance.OrNull()?.CheckAttackReleaseFallow(this);
        ClearAll(clearHero: true);
        actionDTO = null;
    }

    protected override void OnUpdate()
    {
        if (actionDTO is not { } action) return;
        if (moveState is MOVE_STATE.MoveStart or MOVE_STATE.ReturnStart) Fly(action);
        // The field is read again, not the local, in case Fly has ended the move. At most one due
        // step runs per frame.
        if (actionDTO != null && dicInvokeState.TryTakeDue(Clock.RealTime, out var due)) Run(due.Value, actionDTO);
    }

    /// <summary>
    /// Answers false when there is nothing to fly. A continued return with win 2 from a sally that
    /// is neither an errand nor ATTACK_RESOURCE answers true at once and starts no flight; with win
    /// 0 it goes on to CalcReturn.
    /// </summary>
    bool Begin(Galaxy_Action_DTO action, bool continued)
    {
        if (action.act_type == Galaxy_Action_DTO.fleet_sally)
        {
            SetShipType(action);
            attackTargetType = WorldUtil.GetWorldEntityType(action.target_no);
            return CalcMove(action);
        }
        if (!action.IsReturn()) return false;
        // A fight's outcome waits for the battle to be acted out, whose last step flies this return.
        if (continued && action.win != 0 && !IsErrand(action) && action.SallyType != ATTACK_RESOURCE) return true;
        SetShipType(action);
        return CalcReturn(action, continued, isEndBattle: false);
    }

    /// <summary>
    /// These four fly as the scout ship, not SCOUT alone, and their return does not wait for a
    /// battle.
    /// </summary>
    static bool IsErrand(Galaxy_Action_DTO action) =>
        action.SallyType is SUPPORT_RESOURCE or SCOUT or STORE_RESOURCE or WITHDRAW_RESOURCE;

    void EndReturn()
    {
        if (actionDTO != null) Tuning.RemoveArmada(actionDTO.key);
    }

    void MoveStartEffect(Galaxy_Action_DTO action, Vector3 pos)
    {
        if (action.win == 0) Pools.Play(WorldObjectPoolManager.ArmadaReturnIn, pos);
        // Fades in the groups only, as BeginAlpha walks their list; a scout or an alien is not
        // touched.
        BeginAlpha(0, 1, Tuning.moveStart_fadeTime);
    }

    void EndWithEffect(Vector3 pos)
    {
        Pools.Play(WorldObjectPoolManager.ArmadaReturnOut, pos);
        EndReturn();
    }

    void CheckAttackLoseEffect(Galaxy_Action_DTO action)
    {
        // One effect at a time, so repeated calls during a lost fight do not stack them.
        if (attackLoseEffect != null || action.win != Lost) return;
        attackLoseEffect = Pools.Spawn(GALAXY_ENTITY_TYPE.Particle, WorldObjectPoolManager.Fragment);
        attackLoseEffect?.SetParent(Object, keepWorldPose: false);
        attackLoseEffect?.GetOrAdd<ParticleColor>().SetColor(Tuning.shipAttackLoseEffectColor[(int)action.lineColor]);
    }

    void ClearLine()
    {
        if (actionDTO != null) Lines.OrNull()?.DeleteLine(actionDTO.key);
    }

    /// <summary>
    /// With clearHero false the commander's label stays up while the rest is reset, and
    /// SetHeroImage will then keep it.
    /// </summary>
    void ClearAll(bool clearHero)
    {
        ClearLine();
        ClearShipInfo();
        ClearAttackTarget();
        (isBattle, moveState) = (false, MOVE_STATE.None);
        // Drops the steps still waiting, which would otherwise act on an armada already cleared.
        dicInvokeState.Clear();
        Pools.OrNull()?.Despawn(attackLoseEffect);
        attackLoseEffect = null;
        if (!clearHero) return;
        // Hides the label only while it still points at this armada; one that has passed to
        // another is merely forgotten.
        if (heroUi != null && heroUi.worldArmada == this) WorldObjectLabelPoolManager.instance.OrNull()?.HideLabel(heroUi.Object);
        heroUi = null;
    }
}
