namespace Halden.Client.Battle;

/// <summary>A salvo of guided missiles, which counts as one shot and ends when the last of them has struck.</summary>
public sealed class Missile : Projectile
{
    public Howitzer[] howitzers = [];

    public override void Launch(in Shot order)
    {
        base.Launch(order);
        var close = Vector3.Distance(targetPos, order.ShotPoint.Position) <= order.Range / 2 * BattleCommon.UNIT_SIZE;
        for (var i = 0; i < howitzers.Length; i++)
        {
            var missile = howitzers[i];
            missile.Reset();
            if (close) missile.LookAt(targetPos);
            else missile.Object.LocalEuler = new(Dice.Range(-60, -10), i % 2 == 0 ? Dice.Range(-90, -10) : Dice.Range(10, 90), 0);
            missile.Launch(order);
        }
    }

    protected override void OnUpdate()
    {
        if (launched && !Array.Exists(howitzers, static missile => missile.Object.Active)) Push();
    }
}
