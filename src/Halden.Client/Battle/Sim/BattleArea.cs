namespace Halden.Client.Battle;

/// <summary>The anchor under which the fleets of a battle are placed.</summary>
public sealed class BattleArea : Behaviour
{
    public static BattleArea instance { get; private set; }

    protected override void OnCreated() => instance = this;
}
