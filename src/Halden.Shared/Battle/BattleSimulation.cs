using Halden.Shared.UserData;
using static Halden.Shared.UserData.BattleDTO.HeroDTO.SkillDTO.SkillTurnDataDTO;

namespace Halden.Shared;

/// <summary>One battle, computed turn by turn with no randomness. It uses up the target orders of its record.</summary>
/// <remarks>
/// Client and server must reach the same battle from the same record, so every rounding, truncation and order of
/// operations in these rules is part of the protocol. Don't simplify the arithmetic.
/// </remarks>
public sealed class BattleSimulation
{
    readonly int turnLimit;

    public BattleSimulation(BattleDTO record, int turnLimit = BattleRules.TurnLimit)
    {
        this.turnLimit = turnLimit;
        EndTurn = turnLimit - 1;
        Offense = new BattleSide(this, SIDE.OFFENSE, record.attacker);
        Defense = new BattleSide(this, SIDE.DEFENSE, record.defender);
        (Offense.Enemy, Defense.Enemy) = (Defense, Offense);
    }

    public BattleSide Offense { get; }
    public BattleSide Defense { get; }

    /// <summary>A draw until the battle has ended.</summary>
    public BATTLE_RESULT Result { get; private set; }

    /// <summary>The last turn: that of the time limit, until a side is wiped out earlier.</summary>
    public int EndTurn { get; private set; }

    /// <summary>Both sides' skills follow the record. Otherwise the attacker's are left to the player.</summary>
    public bool AutoBattle { get; set; } = true;

    /// <summary>
    /// Hears a side ask for a skill (its id, and the record's use of it if there is one), and may answer at once with
    /// <see cref="BattleSide.SetReadySkill"/>.
    /// </summary>
    public Action<BattleSide, long, TurnUseSkillDTO?>? SkillRequested { get; set; }

    /// <summary>Receives diagnostic lines. They are many, and aren't even built while this is null.</summary>
    public Action<string>? Trace { get; set; }

    public BattleSide Side(bool offense) => offense ? Offense : Defense;

    /// <summary>Computes a turn. Turns must come in order from 0, since each builds on the one before.</summary>
    public void SimulateTurn(int turn)
    {
        BothSides(turn, static (side, turn) => side.CheckSkillStartTurn(turn));
        BothSides(turn, static (side, turn) => side.SetTurnStartInfos(turn));
        // Against an empty side there is nothing to aim at, and the battle is over with this turn.
        if (Offense.Squads.Count > 0 && Defense.Squads.Count > 0)
        {
            BothSides(turn, static (side, turn) => side.SetTurnTargetIds(turn));
            BothSides(turn, static (side, turn) => side.SetTurnMidInfos(turn));
        }
        BothSides(turn, static (side, turn) => side.SetTurnEndInfos(turn));
        BothSides(turn, static (side, turn) => side.CheckSkillEndTurn(turn));

        if (Offense.IsWipedOut(turn)) (Result, EndTurn) = (BATTLE_RESULT.DEFENSE_WIN, turn);
        else if (Defense.IsWipedOut(turn)) (Result, EndTurn) = (BATTLE_RESULT.OFFENSE_WIN, turn);
        else if (turn + 1 == turnLimit) (Result, EndTurn) = (BATTLE_RESULT.DEFENSE_WIN, turn);
    }

    void BothSides(int turn, Action<BattleSide, int> step)
    {
        step(Offense, turn);
        step(Defense, turn);
    }
}
