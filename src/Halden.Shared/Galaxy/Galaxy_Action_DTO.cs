using System.Text.Json.Serialization;
using static Halden.Shared.Constant.SALLY_TYPE;

namespace Halden.Shared.GameData;

/// <summary>One fleet's move on the map, as the server sends it and with what the client's map adds to it.</summary>
public sealed class Galaxy_Action_DTO
{
    public enum LINE_COLOR { GREEN, RED, GRAY }

    public const string fleet_sally = "fleet_sally";
    public const string fleet_return = "fleet_return";
    public const string fleet_collect = "fleet_collect";
    public const string fleet_battle = "fleet_battle";
    public const string rally_create = "rally_create";

    const Constant.SALLY_TYPE RallyMarker = 0;
    /// <summary>The share of its plain travel time after which a fleet is expected to arrive.</summary>
    public const float ExpectedShareOfTravelTime = 0.75f;

    public string act_type = "";
    public int sally_type;
    /// <summary>1 when the move concerns the receiving player or that player's clan.</summary>
    public int clan_or_you;
    /// <summary>A pair for each ship group: its ship count and its flagship id.</summary>
    public List<int[]>? sally_size;
    public long user_no;
    public long fleet_slot_id;
    public long source_no;
    public long target_no;
    /// <summary>A user number, an NPC row or a resource field's id, by the kind of target.</summary>
    public long target_id;
    public double start_time;
    public double end_time;
    /// <summary>On a return: 1 the sally succeeded, 2 it failed, 0 it had no outcome.</summary>
    public int win;

    [JsonIgnore] public string key = "";
    [JsonIgnore] public bool attackAction;
    [JsonIgnore] public double moveTime;
    [JsonIgnore] public double firstMoveTime;
    /// <summary>Filled on the client, which knows the home tile that a source of 0 stands for.</summary>
    [JsonIgnore] public float calcMoveTime;
    [JsonIgnore] public int source_block;
    [JsonIgnore] public int target_block;
    [JsonIgnore] public float realtimeStart = HexGrid.None;
    [JsonIgnore] public float realtimeEnd = HexGrid.None;
    [JsonIgnore] public float realtimeClanAttackReturnDelayTime = HexGrid.None;
    [JsonIgnore] public float lastRealTime = HexGrid.None;
    [JsonIgnore] public Vector3 lastPosition = new(HexGrid.None);
    [JsonIgnore] public bool isDoubleWidthLine;
    [JsonIgnore] public LINE_COLOR lineColor = LINE_COLOR.GRAY;

    public Constant.SALLY_TYPE SallyType => (Constant.SALLY_TYPE)sally_type;

    /// <summary>Fills the client's fields that follow from the sent ones alone, without a clock or a player.</summary>
    public void InitDerivedFields()
    {
        MakeKey();
        MakeMoveTime();
        firstMoveTime = moveTime;
        source_block = HexGrid.GetBlockNo(source_no);
        target_block = HexGrid.GetBlockNo(target_no);
        attackAction = IsAttackAction();
        isDoubleWidthLine = IsRallyMove();
    }

    /// <summary>The key of a fleet in every table of actions. It has no separator: user numbers are all of one width.</summary>
    public static string KeyOf(long userNo, long fleetSlotId) => $"{userNo}{fleetSlotId}";

    public string MakeKey() => key = KeyOf(user_no, fleet_slot_id);

    public void MakeMoveTime() => moveTime = end_time - start_time;

    public void SetMoveLineColor(LINE_COLOR color) => lineColor = color;

    public bool IsReturn() => act_type == fleet_return;

    public bool IsAttackAction() => SallyType is PVP or NPC or RALLY or ATTACK_ASSAULT or DEFENSE_REVENGE;

    public bool IsMillitaryAction() => !IsReturn()
        && (clan_or_you == 1 || SallyType is RallyMarker or PVP or RALLY or SCOUT or DEFENSE_REVENGE or ATTACK_RESOURCE);

    /// <summary>Moves of a rally are drawn with a line of double width.</summary>
    public bool IsRallyMove() => !IsReturn() && SallyType is RallyMarker or RALLY or JOIN_RALLY;

    public bool IsAlienAttackAction() => SallyType == DEFENSE_REVENGE;

    public bool IsScout() => SallyType == SCOUT;

    /// <summary>The move has been sped up since it was first seen.</summary>
    public bool IsCheangeMoveTime() => moveTime != firstMoveTime;

    public bool IsSameAction(Galaxy_Action_DTO action) =>
        start_time == action.start_time && end_time == action.end_time && clan_or_you == action.clan_or_you;
}
