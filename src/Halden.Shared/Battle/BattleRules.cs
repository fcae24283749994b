using Halden.Shared.GameData;
using Halden.Shared.UserData;

namespace Halden.Shared;

/// <summary>A finished battle. Each side has a list per squad, in the record's order, indexed by turn.</summary>
public sealed record BattleOutcome(BATTLE_RESULT Result, int EndTurn, List<List<TurnDTO>> Offense, List<List<TurnDTO>> Defense);

/// <summary>The entry to the battle rules that client and server share, and their constants.</summary>
public static class BattleRules
{
    /// <summary>The marker of a search that has found nothing yet.</summary>
    public const int INCORRECT = -1;
    /// <summary>The record's speeds are distances in this many turns.</summary>
    public const float UNIT_TIME = 10;
    /// <summary>The length of a battle in turns; the defender wins when they run out.</summary>
    public const int TurnLimit = 100;
    public const long SKILL_VALUE_TYPE_VALUE = 1;
    public const long SKILL_VALUE_TYPE_RATIO = 2;
    public const long SKILL_TARGET_SIDE_FRIENDLY = 1;
    public const long SKILL_TARGET_SIDE_ENEMY = 2;

    /// <summary>The id of a side's squad by its place in the formation, from 0. The battle's HUD knows squads by these.</summary>
    public static long SquadId(SIDE side, int place) => (long)side + place;

    /// <summary>Fights a whole battle without hero skills, on the record's own magic tables. The record is not changed.</summary>
    public static BattleOutcome Resolve(BattleDTO record, MagicTableDTO tables)
    {
        var battle = new BattleSimulation(new BattleDTO { attacker = Copy(record.attacker), defender = Copy(record.defender) });
        battle.Offense.MagicTable = tables.data.Find(table => table.id == record.attacker.magic);
        battle.Defense.MagicTable = tables.data.Find(table => table.id == record.defender.magic);
        for (var turn = 0; battle.Result == BATTLE_RESULT.DRAW; turn++) battle.SimulateTurn(turn);
        return new(battle.Result, battle.EndTurn, battle.Offense.TurnInfos, battle.Defense.TurnInfos);

        static BattleDTO.SideInfo Copy(BattleDTO.SideInfo side) =>
            new() { squads = side.squads.ConvertAll(squad => squad.CopyForBattle()) };
    }
}
