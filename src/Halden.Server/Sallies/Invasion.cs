namespace Halden.Server;

/// <summary>The aliens' standing foothold. Each nation fights its own campaign against it, round after round.</summary>
public static class Invasion
{
    /// <summary>
    /// Seen from the galaxy view, and on the map only while a round's mothership is out: the map keeps the tile and those
    /// around it empty.
    /// </summary>
    public const long Tile = 460_580;

    const long Campaign = (long)ALIEN_LEVEL_ID.SUPPRESSION, EventId = 9001;

    const int RecentShown = 5;

    /// <summary>
    /// Counts a fallen outpost. Once the last of a round has fallen, the round's mothership comes out to be assaulted for
    /// the rest of the round, the time that the HUD counts down.
    /// </summary>
    internal static void OutpostFell(Player player, AlienNpcDTO.AlienNpcListDTO outpost)
    {
        player.BestOutpost = Math.Max(player.BestOutpost, outpost.id);
        player.Record.destroy_alien++;
        player.Did(DeedKind.DefeatAlien, outpost.id, level: outpost.level);

        var (raid, nation) = (player.Alien.aliens[0], player.Card());
        var result = Json.Convert<AlienRaidDTO.RecentDTO>(nation) ?? new();
        // The share is told as the round's own ratio is, to two places, so that the two agree.
        result.rate = (float)Math.Round(100.0 * ++raid.current / raid.max, 2);
        player.LastFight = new() { UserNo = player.UserNo, At = player.Now, Round = raid.start_time, Result = result };
        if (Clan.Find(player.World, player.Nation.clan_no) is { } clan)
        {
            // Those who have left make way, so that the list never outgrows the clan.
            clan.InvasionFights.RemoveAll(fight => fight.UserNo == player.UserNo || !HasJoined(clan, fight));
            clan.InvasionFights.Insert(0, player.LastFight);
        }
        if (raid.current >= raid.max && raid.status == (long)ALIEN_RAID_SLOT_STATUS.OUTPOST)
        {
            raid.status = (long)ALIEN_RAID_SLOT_STATUS.ASSAULT;
            player.World.Sockets.NotifyServer(player.UserNo, "invasion", Tile, raid.status, raid.start_time, raid.end_time);
            if (Mothership(player) is { } mothership) player.Galaxy.ShowTo(player.UserNo, mothership, isNew: true);
        }
        Offer(player);
    }

    /// <summary>The mothership of the nation's round while it may be assaulted; only that nation sees it on the map.</summary>
    public static Galaxy_Alien_DTO? Mothership(Player player, long tile = Tile) => tile == Tile
        && player.Alien.aliens is [{ status: (long)ALIEN_RAID_SLOT_STATUS.ASSAULT } raid] && player.Now < raid.end_time
            ? new()
            {
                no = Tile, lv_id = raid.id, status = raid.status, start_t = raid.start_time, end_t = raid.end_time,
                hp = raid.max_hp > 0 ? 100f * raid.cur_hp / raid.max_hp : 0,
            }
            : null;

    /// <summary>Keeps the strength, in percent, that an assault left the mothership.</summary>
    internal static void MothershipStruck(Player player, Galaxy_Alien_DTO mothership)
    {
        var raid = player.Alien.aliens[0];
        raid.cur_hp = Math.Max(1, (long)Math.Floor(mothership.hp * raid.max_hp / 100));
        player.Galaxy.ShowTo(player.UserNo, mothership, isNew: false);
    }

    /// <summary>Its fall brings the campaign's reward to the nation whose round it ends, and the next round begins.</summary>
    internal static void MothershipFell(Player player)
    {
        var raid = player.Alien.aliens[0];
        var content = new AssaultRewardDTO { level_id = Campaign, damage_amt = raid.max_hp, damage_percent = 100 };
        foreach (var reward in player.Tables.alienReward.data.Where(row => row.id == Campaign))
            player.SendReward(PostSystemMessageType.AssaultAttackRewardByFinalBlow, content, reward.item_id, reward.reward_value);
        (raid.cur_hp, raid.end_time) = (0, player.Now);
        Offer(player);
    }

    [On(Moment.CatchUp)]
    static void Announce(Player player)
    {
        if (player.IsSimulated || Offer(player) is not { } raid) return;
        // The event stays in its outposts' stage while the round's mothership is assaulted.
        var state = new ServerEventAlienDTO
        {
            status = (long)ALIEN_EVENT_STATUS.OUTPOST, start_time = raid.start_time, end_time = raid.end_time,
        };
        player.ServerEvents.list?.Add(new()
        {
            e_id = EventId, e_contents = "invasion", e_status = (long)EVENT_STATUS.DURING, e_param = Json.Write(state),
            e_start = raid.start_time, e_end = raid.end_time,
            display_start = raid.start_time, display_end = raid.end_time, display_close = raid.end_time,
        });
    }

    /// <summary>
    /// Tells a connection that joins again of the round under way: a round's start is told once, and one that began while
    /// the connection was down, as a computer slept, would otherwise go uncounted on the HUD until the events were fetched.
    /// </summary>
    internal static void TellRound(Player player, Peer peer)
    {
        if (player.IsSimulated || player.Alien.aliens is not [var raid] || player.Now >= raid.end_time) return;
        player.World.Sockets.NotifyServer(peer, "invasion", 0, (long)ALIEN_EVENT_STATUS.OUTPOST, raid.start_time, raid.end_time);
    }

    /// <summary>Keeps a round running, with a choice of outposts that ends one above the strongest ever beaten.</summary>
    static AlienRaidDTO? Offer(Player player)
    {
        var (tables, alien) = (player.Tables, player.Alien);
        var (level, rules) = (tables.GetAlienLevelInfo(Campaign), tables.alien.data.Find(row => row.id == Campaign));
        if (level == null || rules == null) return null;
        if (alien.aliens is not [var raid] || player.Now >= raid.end_time)
        {
            // A mothership that has fallen goes with an explosion, one whose time ran out without.
            if (alien.aliens is [{ status: (long)ALIEN_RAID_SLOT_STATUS.ASSAULT } assaulted])
                player.Galaxy.HideFrom(player.UserNo, Tile, destroyed: assaulted.cur_hp == 0);
            // Whatever brings the nation up to date while the server catches up on its absence, the round begins on its
            // return, not back then with most of it gone.
            long start = (long)player.World.Present;
            alien.aliens = [raid = new()
            {
                target_no = Tile, id = level.id, type = (long)ALIEN_LEVEL_TYPE.SERVER,
                status = (long)ALIEN_RAID_SLOT_STATUS.OUTPOST,
                start_time = start, end_time = start + rules.time, max = level.outpost_qty,
                cur_hp = level.assault_hp, max_hp = level.assault_hp,
            }];
            if (!player.IsSimulated)
            {
                // Planet 0: the whole invasion moves on to its next round, which the client announces.
                player.World.Sockets.NotifyServer(player.UserNo, "invasion", 0, (long)ALIEN_EVENT_STATUS.OUTPOST,
                    raid.start_time, raid.end_time);
                player.World.Schedule.At(raid.end_time, new RoundEnds(player.UserNo), RoundEnds.Key(player.UserNo));
            }
        }
        raid.recent = [.. RecentFights(player, raid).Select(fight => fight.Result)];
        long choices = rules.outpost_max_target;
        long first = Math.Clamp(player.BestOutpost + 2 - choices, level.outpost_min, level.outpost_max + 1 - choices);
        // None is left to attack while the mothership is out.
        alien.outposts = raid.status == (long)ALIEN_RAID_SLOT_STATUS.ASSAULT ? [] : [new()
        {
            target_no = Tile, refresh_time = raid.end_time, current_id = first,
            outpost_ids = [.. Enumerable.Range(0, (int)choices).Select(step => first + step)],
        }];
        return raid;
    }

    /// <summary>
    /// The latest fight of each of the nation's clan mates, its own among them, that came in its present round, newest
    /// first; without a clan, its own. As many as the outposts' popup lists.
    /// </summary>
    static IEnumerable<InvasionFight> RecentFights(Player player, AlienRaidDTO raid)
    {
        IEnumerable<InvasionFight> fights = Clan.Find(player.World, player.Nation.clan_no) is { } clan
            ? clan.InvasionFights.Where(fight => HasJoined(clan, fight))
            : player.LastFight is { } own ? [own] : [];
        // A mate's round runs by his own clock; the nation's own last fight may close the round before, in its last second.
        return fights.Where(fight => fight.UserNo == player.UserNo ? fight.Round == raid.start_time : fight.At >= raid.start_time)
            .Take(RecentShown);
    }

    static bool HasJoined(Clan clan, InvasionFight fight) => clan.Joined.Any(member => member.UserNo == fight.UserNo);

    /// <summary>
    /// A round that runs out unbeaten makes way for the next, also while its nation is away. One that ran out while the
    /// server was off is followed by a round from the server's return on, not by every round that would have been missed.
    /// </summary>
    sealed record RoundEnds(long UserNo) : Happening
    {
        const double Missed = 60;

        public static string Key(long userNo) => $"invasion {userNo}";

        public override void Happen(World world)
        {
            // Older saves planned rounds for nations that nobody plays, as their founding passed for a player's.
            if (world.PeekPlayer(UserNo) is not { IsSimulated: false }) return;
            if (world.Behind > Missed) world.Schedule.At(world.Present, this, Key(UserNo));
            else Offer(world.Player(UserNo));
        }
    }
}

/// <summary>A nation's share of its invasion round after an outpost that it beat.</summary>
public sealed class InvasionFight
{
    public long UserNo;
    public double At;

    /// <summary>When the nation's round began.</summary>
    public long Round;
    public AlienRaidDTO.RecentDTO Result = new();
}

partial class Player
{
    /// <summary>The row of the strongest alien outpost that the nation has beaten.</summary>
    public long BestOutpost;

    public InvasionFight? LastFight;
}

partial class Clan
{
    /// <summary>The latest invasion fight of each member who has fought, newest first.</summary>
    public List<InvasionFight> InvasionFights = [];
}
