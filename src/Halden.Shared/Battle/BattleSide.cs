using static Halden.Shared.Constant;
using static Halden.Shared.GameData.MagicTableDTO;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared;

/// <summary>One side of a <see cref="BattleSimulation"/>: its squads, their turn records and its steps of a turn.</summary>
public sealed partial class BattleSide
{
    const int MagicNumbersPerTable = 100;

    readonly BattleSimulation battle;
    readonly SideInfo info;
    // The steps look squads and their records up many times a turn: by place in arrays, not through the lists by turn.
    readonly SquadDTO[] squads;
    // Each squad's record of the turn being computed, and of the turn before it (none in the first turn).
    readonly TurnDTO[] records;
    readonly TurnDTO?[] before;
    readonly long[] damageAimed;
    readonly Vector3 flagshipGoal;

    internal BattleSide(BattleSimulation battle, SIDE side, SideInfo info)
    {
        this.battle = battle;
        this.info = info;
        Side = side;
        TurnInfos = info.squads.ConvertAll(_ => new List<TurnDTO>());
        foreach (var squad in info.squads) squad.fighter = squad.weapons.Find(weapon => weapon.is_fighter);
        squads = [.. info.squads];
        (records, before, damageAimed) = (new TurnDTO[squads.Length], new TurnDTO?[squads.Length], new long[squads.Length]);
        flagshipGoal = FLAGSHIP_TARGET_POSITION[IsOffense];
    }

    public SIDE Side { get; }
    public bool IsOffense => Side == SIDE.OFFENSE;
    public List<SquadDTO> Squads => info.squads;

    /// <summary>A list for each squad, in the order of <see cref="Squads"/>, indexed by turn.</summary>
    public List<List<TurnDTO>> TurnInfos { get; }

    /// <summary>The pre-drawn numbers that stand in for this side's dice; without a table they are all 0.</summary>
    public MagicTableListDTO? MagicTable { get; set; }

    /// <summary>The other side, which the battle sets once it has made both.</summary>
    internal BattleSide Enemy { get; set; } = null!;

    public SquadDTO? GetSquad(long id) => IndexOf(id) is >= 0 and var index ? Squads[index] : null;

    public List<TurnDTO>? GetTurnInfoList(long id) => IndexOf(id) is >= 0 and var index ? TurnInfos[index] : null;

    public long GetTotalHP() => Squads.Sum(squad => squad.ship_hp * squad.quantity);

    internal bool IsWipedOut(int turn)
    {
        foreach (var turns in TurnInfos)
        {
            if (turns[turn].endDuration > 0) return false;
        }
        return true;
    }

    int IndexOf(long id)
    {
        for (var i = 0; i < squads.Length; i++)
        {
            if (squads[i].id == id) return i;
        }
        return BattleRules.INCORRECT;
    }

    TurnDTO RecordOf(long id) => IndexOf(id) is >= 0 and var index ? records[index] : throw NoSuchSquad(id);

    TurnDTO RecordBefore(long id) => IndexOf(id) is >= 0 and var index ? before[index]! : throw NoSuchSquad(id);

    InvalidDataException NoSuchSquad(long id) => new($"The battle record aims at squad {id}, which {Side} doesn't have.");

    double MagicNumber(int turn) => MagicTable?.magic[turn % MagicNumbersPerTable] ?? 0;

    internal void SetTurnStartInfos(int turn)
    {
        for (var i = 0; i < squads.Length; i++)
        {
            var (squad, turns) = (squads[i], TurnInfos[i]);
            var previous = turn > 0 ? turns[turn - 1] : null;
            var record = NewRecord(turn, squad, previous);
            if (record.startDuration > 0 && IsRepair(squad.id)) Repair(squad, record, previous);
            if (turn < turns.Count) turns[turn] = record;
            else turns.Add(record);
            (records[i], before[i]) = (record, previous);
        }
    }

    static TurnDTO NewRecord(int turn, SquadDTO squad, TurnDTO? previous)
    {
        var record = previous == null
            ? new TurnDTO
            {
                startDuration = squad.ship_hp * squad.quantity,
                coordinateX = squad.coordinate_x,
                coordinateY = squad.coordinate_y,
                shipDur = squad.ship_hp,
                shipQuantity = squad.quantity,
            }
            : new TurnDTO
            {
                startDuration = previous.endDuration,
                coordinateX = previous.coordinateX + previous.moveX,
                coordinateY = previous.coordinateY + previous.moveY,
                destroyedCount = previous.ShipsLost,
            };
        record.turn = turn;
        record.fleetId = squad.id;
        record.weaponTurnInfos.Capacity = squad.weapons.Count;
        for (var j = 0; j < squad.weapons.Count; j++)
        {
            var weapon = new TurnDTO.WeaponTurnDTO();
            var fighters = weapon.fighterTurnInfo;
            fighters.turn = turn;
            fighters.fleetId = squad.id;
            fighters.startState = previous?.weaponTurnInfos[j].fighterTurnInfo.endState ?? FighterTurnDTO.STATE.WAITING;
            fighters.fighterId = squad.weapons[j].is_fighter ? 1 : 0;
            record.weaponTurnInfos.Add(weapon);
        }
        return record;
    }
}
