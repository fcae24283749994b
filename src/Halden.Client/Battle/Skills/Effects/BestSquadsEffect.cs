using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Client.Battle;

/// <summary>A skill for those of the caster's squads, destroyed or not, that rank highest. Ties go by squad order.</summary>
public abstract class BestSquadsEffect : SkillEffect
{
    protected abstract double Rank(SquadDTO squad, TurnDTO turn);

    protected override List<long> PickTargets(bool offense) =>
    [
        .. Squads(offense)
            .OrderByDescending(turn => Simulator.GetSquad(turn.fleetId, offense) is { } squad ? Rank(squad, turn) : 0)
            .Take((int)FirstRow.squad_qty).Select(turn => turn.fleetId),
    ];
}

/// <summary>Mends the squads that have lost the most durability.</summary>
public sealed class Repair : BestSquadsEffect
{
    protected override double Rank(SquadDTO squad, TurnDTO turn) => squad.ship_hp * squad.quantity - turn.startDuration;
}

/// <summary>Cloaks the squads with the most firepower left, for longer at a higher level.</summary>
public sealed class Evade : BestSquadsEffect
{
    public override long GetDuration() => ValueByLevel;

    protected override double Rank(SquadDTO squad, TurnDTO turn) =>
        squad.weapons.Sum(weapon => weapon.damage * weapon.weapon_qty * weapon.rate * (squad.quantity - turn.ShipsLost));
}
