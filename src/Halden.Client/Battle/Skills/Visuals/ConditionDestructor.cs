namespace Halden.Client.Battle;

/// <summary>Takes a skill's lasting effect away with the squad or ship that it belongs to.</summary>
public sealed class ConditionDestructor : Behaviour
{
    public enum CONDITION_TYPE { NONE, FLEET, SHIP }

    [Transient] public BattleObject? target;

    protected override void OnCreated() => EventManagerBattle.Register<VFXConditionDestruct>(OnVFXConditionDestruct);
    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    protected override void OnUpdate()
    {
        if (target is { destroyed: true }) Object.Destroy();
    }

    void OnVFXConditionDestruct(VFXConditionDestruct ended)
    {
        if (ended.Condition is CONDITION_TYPE.FLEET or CONDITION_TYPE.SHIP && ended.Target == target) Object.Destroy();
    }
}
