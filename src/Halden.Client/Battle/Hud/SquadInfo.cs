/*
 * Shows one squad's class and ship count and keeps the count current. The warp's start looks up
 * the squad and its fleet and sets the first number; after the opening camera move, changes arrive
 * from the squad's battle entity and are animated. Meanwhile a job compares the fleet with
 * ShipCount at each frame's end, and BattleSideRootModule reads ShipCount to place or hide the
 * entry.
 */
using Halden.Client.Artkit;

namespace Halden.Client.Battle;

/// <summary>One squad's entry in the menu: its class and living ships. A tap shows the squad in the top view.</summary>
public sealed class SquadInfo : Behaviour, IBattleUIUpdate, IFleetCountListener
{
    public long FleetId;
    public SIDE SquadSide;
    public Sprite FleetIcon;
    /// <summary>The entry's place in its row, gap included.</summary>
    public Widget uiWiget;
    public UIElement HpElement;
    public DamageUISingleTween DamageLabelTween;
    [Transient] public Fleet? FleetRef;
    public long ShipCount;

    /// <summary>
    /// The count last given to the label. It can run ahead of ShipCount between an animated loss
    /// and the job's next pass.
    /// </summary>
    long oldShipCount;

    [field: Transient] public BattleDTO.SquadDTO? InfoData { get; private set; }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    public void SetInfoData(BattleDTO.SquadDTO squad)
    {
        FleetIcon.SpriteName = "icon_shiptype_" + squad.ship_type;
        FleetRef = BattleManager.instance.GetFleetByID(SquadSide, FleetId);

        // A squad without ships has no view, and its entry drops out of the row.
        Jump(FleetRef?.GetShipCount() ?? 0);
    }

    public void SetFleetScale(long ships)
    {
        // Going from 12 to 9 animates 12 to 9 and then remembers 9; the tuple reads the old count
        // before replacing it. An equal count starts no animation.
        if (ships != oldShipCount)
        {
            (DamageLabelTween.OldNumber, DamageLabelTween.NewNumber, oldShipCount) = ((int)oldShipCount, (int)ships, ships);
            DamageLabelTween.Tween(0, 1);
        }
        HpElement.SetValue(ships);
    }

    public void OnFleetCount(BattleEntity entity, long value) => SetFleetScale(value);

    public void OnBattleUIUpdate(BattleUIUpdateData data)
    {
        if (FleetRef == null) return;
        Log.Info($"FleetRef.GetShipCount(){FleetRef.GetShipCount()}");
        SetFleetScale(FleetRef.GetShipCount());
    }

    /// <summary>
    /// Does nothing without a fleet or in a temporary battle. Otherwise it switches the view mode
    /// of the whole battle.
    /// </summary>
    public void OnBtnFleetClick()
    {
        if (FleetRef != null && !UserDataModel.instance.IsTempBattle()) BattleMenu.instance.ToggleStrategicView();
    }

    protected override void OnCreated()
    {
        EventManagerBattle.Register(EventEnum.StartWarp, OnStartWarp);
        EventManagerBattle.Register(EventEnum.CameraBeginningMoveComplete, ListenToEntity);
        EventManagerBattle.Register(EventEnum.EndBattle, OnEndBattle);
    }

    /// <summary>
    /// Before SetInfoData there is no fleet and no job starts; a later enabling, as when the menu
    /// shows the row, starts it.
    /// </summary>
    protected override void OnEnabled()
    {
        if (FleetRef != null) StartJob(Refresh(FleetRef));
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    void OnEndBattle() => Hide();

    void OnStartWarp()
    {
        InfoData = UserDataModel.instance.GetSquadInfoByFleetId(SquadSide == SIDE.OFFENSE, FleetId);
        // Without a squad ShipCount stays zero, and the row hides the entry.
        if (InfoData != null) SetInfoData(InfoData);
    }

    void ListenToEntity()
    {
        var context = Contexts.sharedInstance.battle;
        var found = SquadSide == SIDE.OFFENSE
            ? context.GetEntitiesWithOffenseData(FleetId)
            : context.GetEntitiesWithDefenseData(FleetId);
        // BattleMaster creates the entities when the warp completes, so this has to run after
        // that. Exactly one match is needed; none or several leave the entry without a listener,
        // with a warning only if a squad was expected.
        if (found is [var entity]) entity.AddListener<IFleetCountListener>(this);
        else if (InfoData != null) Log.Warning($"Squad {FleetId} has {found.Length} entities.");
    }

    /// <summary>
    /// Both counts are set before the call, so SetFleetScale sees no difference and writes the
    /// number without animation.
    /// </summary>
    void Jump(long ships) => SetFleetScale(ShipCount = oldShipCount = ships);

    IEnumerable<Wait> Refresh(Fleet fleet)
    {
        while (true)
        {
            // Waiting until here lets BattleMaster's late update report a loss first. A jump
            // before that would swallow its animation.
            yield return Wait.EndOfFrame;
            if (fleet.GetShipCount() != ShipCount) Jump(fleet.GetShipCount());
        }
    }
}
