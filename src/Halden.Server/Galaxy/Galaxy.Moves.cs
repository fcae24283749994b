namespace Halden.Server;

// The fleets' moves as the map shows them. What happens on arrival is for the schedule.
partial class Galaxy
{
    const long SlotsPerUser = 1_000_000_000;

    public Galaxy_Action_DTO? FindMove(long userNo, long fleetSlot) => world.Store.Find<Move>(MoveId(userNo, fleetSlot))?.Action;

    /// <summary>Puts a fleet's move on the map in place of its last one, and pushes it as its <c>act_type</c> says.</summary>
    /// <param name="targetUser">The other player whom it concerns, if any.</param>
    public void ShowMove(Galaxy_Action_DTO action, long targetUser = 0)
    {
        var move = new Move { Action = action, Users = [.. new[] { action.user_no, targetUser }.Where(userNo => userNo > 0)] };
        world.Store.Put(MoveId(action.user_no, action.fleet_slot_id), move, owner: zone);
        if (action.act_type == Galaxy_Action_DTO.fleet_sally) PushMove<GS_ResFleetSally>(action.act_type, action);
        else if (action.act_type == Galaxy_Action_DTO.fleet_return) PushMove<GS_ResFleetReturn>(action.act_type, action);
        else if (action.act_type == Galaxy_Action_DTO.rally_create) PushMove<GS_RallyStart>("rally_start", action);
    }

    /// <summary>Brings a shown move's arrival forward.</summary>
    public void SpeedUp(Galaxy_Action_DTO action, double endTime)
    {
        action.end_time = endTime;
        PushMove<GS_ResFleetSpeedUp>("fleet_accel", action);
    }

    /// <summary>Forgets a move. Nothing is pushed: clients end moves by their own clocks.</summary>
    public void EndMove(long userNo, long fleetSlot) => world.Store.Remove<Move>(MoveId(userNo, fleetSlot));

    /// <summary>Pushes a shown move's fields to those whom it concerns and to those who watch its way.</summary>
    public void PushMove<T>(string type, Galaxy_Action_DTO action) where T : GS_ResPushType, new()
    {
        if (world.Store.Find<Move>(MoveId(action.user_no, action.fleet_slot_id)) is not { } move) return;
        world.Sockets.To(peer => peer.Zone == zone && Concerns(peer), "push", PushOf<T>(type, move.Marked(true)));
        world.Sockets.To(peer => peer.Zone == zone && !Concerns(peer) && peer.Blocks.Any(move.Touches), "push",
            PushOf<T>(type, move.Marked(false)));

        bool Concerns(Peer peer) => move.Concerns(world.Player(peer.UserNo));
    }

    static long MoveId(long userNo, long fleetSlot) => userNo * SlotsPerUser + fleetSlot;

    /// <summary>A stored move, with the players whom it concerns.</summary>
    sealed class Move
    {
        public Galaxy_Action_DTO Action = new();
        public List<long> Users = [];

        /// <summary>Whether a block lies in the rectangle that the way spans.</summary>
        public bool Touches(int block)
        {
            var (y, x) = Math.DivRem(block, HexGrid.BlocksPerRow);
            var (from, to) = (HexGrid.Cell(Action.source_no), HexGrid.Cell(Action.target_no));
            return Spans(x, from.X, to.X) && Spans(y, from.Y, to.Y);

            static bool Spans(int at, int a, int b) =>
                at >= Math.Min(a, b) / HexGrid.BlockSize && at <= Math.Max(a, b) / HexGrid.BlockSize;
        }

        public bool Concerns(Player viewer) => Users.Exists(userNo => userNo == viewer.UserNo
            || (viewer.Nation.clan_no != 0 && viewer.World.FindPlayer(userNo)?.Nation.clan_no == viewer.Nation.clan_no));

        public Galaxy_Action_DTO SeenBy(Player viewer) => Marked(Concerns(viewer));

        public Galaxy_Action_DTO Marked(bool concerned)
        {
            var seen = Json.Clone(Action);
            seen.clan_or_you = concerned ? 1 : 0;
            return seen;
        }
    }
}
