using static Halden.Shared.GameData.MagicTableDTO;
using static Halden.Shared.UserData.BattleDTO;

namespace Halden.Shared;

/// <summary>One side of a <see cref="BattleSimulation"/>: its squads, their turn records and its steps of a turn.</summary>
public sealed partial class BattleSide
{
    const int MagicNumbersPerTable = 100;

    readonly BattleSimulation battle;
    readonly SideInfo info;

    internal BattleSide(BattleSimulation battle, SIDE side, SideInfo info)
    {
        this.battle = battle;
        this.info = info;
        Side = side;
        TurnInfos = info.squads.ConvertAll(_ => new List<TurnDTO>());
        foreach (var squad in info.squads) squad.fighter = squad.weapons.Find(weapon => weapon.is_fighter);
    }

    public SIDE Side { get; }
    public bool IsOffense => Side == SIDE.OFFENSE;
    public List<SquadDTO> Squads => info.squads;

    /// <summary>A list for each squad, in the order of <see cref="Squads"/>, indexed by turn.</summary>
    public List<List<TurnDTO>> TurnInfos { get; }

    /// <summary>The pre-drawn numbers that stand in for this side's dice; without a table they are all 0.</summary>
    public MagicTableListDTO? MagicTable { get; set; }

    BattleSide Enemy => battle.Side(!IsOffense);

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
        var squads = Squads;
        for (var i = 0; i < squads.Count; i++)
        {
            if (squads[i].id == id) return i;
        }
        return BattleRules.INCORRECT;
    }

    TurnDTO TurnOf(long id, int turn) => GetTurnInfoList(id)?[turn] ?? throw NoSuchSquad(id);

    InvalidDataException NoSuchSquad(long id) => new($"The battle record aims at squad {id}, which {Side} doesn't have.");

    double MagicNumber(int turn) => MagicTable?.magic[turn % MagicNumbersPerTable] ?? 0;

    internal void SetTurnStartInfos(int turn)
    {
        for (var i = 0; i < Squads.Count; i++)
        {
            var (squad, turns) = (Squads[i], TurnInfos[i]);
            var previous = turn > 0 ? turns[turn - 1] : null;
            var record = NewRecord(turn, squad, previous);
            if (record.startDuration > 0 && IsRepair(squad.id)) Repair(squad, record, previous);
            if (turn < turns.Count) turns[turn] = record;
            else turns.Add(record);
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
