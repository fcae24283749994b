using Halden.Client.Battle;

namespace Halden.Client.Artkit;

/// <summary>A part of the battle's HUD that wants a call every frame.</summary>
public interface IBattleUIUpdate
{
    void OnBattleUIUpdate(BattleUIUpdateData data);
}

/// <summary>What the parts of one battle's HUD share.</summary>
public sealed class BattleUIUpdateData
{
    public bool IsFleetWarpCompleted;

    public BattleDTO.SquadDTO[] CurrentOffenseSquads => field ??= [.. BattleSimulator.instance.GetSquads(SIDE.OFFENSE)];
    public BattleDTO.SquadDTO[] CurrentDefenseSquads => field ??= [.. BattleSimulator.instance.GetSquads(SIDE.DEFENSE)];
}

/// <summary>Calls the HUD's updaters once a frame, in the order of their registration.</summary>
public sealed class BattleUIMaster : Behaviour
{
    [Transient] IBattleUIUpdate[] _updateList = [];

    public static BattleUIMaster CurrentMaster { get; private set; }

    [field: Transient] public BattleUIUpdateData UpdateData { get; } = new();

    public void AddToUpdater(IBattleUIUpdate updater) => _updateList = [.. _updateList, updater];

    public bool RemoveFromUpdater(IBattleUIUpdate updater) =>
        _updateList.Length > (_updateList = Array.FindAll(_updateList, other => other != updater)).Length;

    protected override void OnCreated()
    {
        CurrentMaster = this;
        EventManagerBattle.Register(Battle.EventEnum.FleetWarpComplete, OnFleetWarpComplete);
    }

    protected override void OnUpdate()
    {
        foreach (var updater in _updateList) updater.OnBattleUIUpdate(UpdateData);
    }

    protected override void OnDestroyed()
    {
        UpdateData.IsFleetWarpCompleted = false;
        EventManagerBattle.RemoveObserver(this);
    }

    void OnFleetWarpComplete() => UpdateData.IsFleetWarpCompleted = true;
}

/// <summary>Lines up one side's squad entries, closing the gaps that lost squads leave.</summary>
public sealed class BattleSideRootModule : Behaviour, IBattleUIUpdate
{
    public SIDE Side;
    public List<SquadInfo> SquadInfos = [];

    public void OnBattleUIUpdate(BattleUIUpdateData data)
    {
        if (!data.IsFleetWarpCompleted) return;
        var x = 0;
        foreach (var entry in SquadInfos)
        {
            if (entry.ShipCount <= 0)
            {
                entry.Hide();
                continue;
            }
            var slot = entry.uiWiget.Object;
            slot.LocalPosition = slot.LocalPosition with { X = x };
            x += Side == SIDE.OFFENSE ? entry.uiWiget.Width : -entry.uiWiget.Width;
        }
    }

    // The row is hidden until the intro ends, and has to be in order by then.
    protected override void OnCreated() => BattleUIMaster.CurrentMaster.AddToUpdater(this);
    protected override void OnDestroyed() => BattleUIMaster.CurrentMaster.RemoveFromUpdater(this);
}
