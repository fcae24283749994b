using Halden.Shared.Clan;

namespace Halden.Server;

/// <summary>
/// The people of a play zone whom nobody plays: clans of their own with members near the centre of the map, and
/// nations without a clan who may be invited or apply. They are founded on the server's own time soon after the zone's
/// first played nation, or else the first time anybody asks for them, and live on through <see cref="Happening"/>s, so
/// that they carry on across restarts. Their founding and their life take dice of their own, and leave the world's other
/// chances as they were.
/// </summary>
public sealed partial class Society
{
    const int ClansPerZone = 8, LonerCount = 24, FewestMembers = 4, MostMembers = 12, ClanSpread = 14, MemberSpread = 3;
    const long RecentlySeen = 20 * 60;

    public long Zone;

    /// <summary>Every nation that the society founded, in or out of a clan.</summary>
    public List<long> People = [];

    /// <summary>The society of a zone, founded now if it wasn't yet.</summary>
    public static Society Ensure(World world, long zone) => world.Store.Find<Society>(zone) ?? Found(world, zone);

    /// <summary>
    /// Plans the founding of a zone's society, unless it has one, for the next moment that the server has: founding it
    /// takes a while, which the first look at the clans, the rankings or a search then needn't wait for.
    /// </summary>
    public static void Foresee(World world, long zone)
    {
        if (world.Store.Find<Society>(zone) == null) world.Schedule.At(world.Now, new Founded(zone), $"society founded:{zone}");
    }

    /// <summary>All clans of a zone, the strongest first.</summary>
    public static List<Clan> Clans(World world, long zone)
    {
        Ensure(world, zone);
        return [.. Clan.All(world, zone).OrderByDescending(clan => clan.Info.power).ThenBy(clan => clan.No)];
    }

    /// <summary>The nations of a zone without a clan, played or not, read as they were stored.</summary>
    public static IEnumerable<Player> Unattached(World world, long zone)
    {
        Ensure(world, zone);
        return world.Store.All<Player>().Where(player => player.Zone == zone && player.Nation.clan_no == 0);
    }

    /// <summary>The nations that the society founded, read as they were stored, only to be read.</summary>
    public IEnumerable<Player> Nations(World world) => People.Select(world.Store.Peek<Player>).OfType<Player>();

    /// <summary>The language a nation speaks: its player's, or for a simulated one that of its clan or its number.</summary>
    public static string LanguageOf(World world, Player player) =>
        world.Store.Find<Account>(player.UserNo)?.Language is { Length: > 0 } spoken ? spoken
        : Clan.Find(world, player.Nation.clan_no)?.Info.language is { } clanLanguage and ("eng" or "kor") ? clanLanguage
        : player.UserNo % 2 == 0 ? "eng" : "kor";

    /// <summary>0 while a member is about, else when they were last seen.</summary>
    public static long OfflineSince(World world, Clan clan, ClanMember member)
    {
        if (world.Sockets.IsConnected(member.UserNo)) return 0;
        if (world.Store.Peek<Player>(member.UserNo)?.IsSimulated != true) return Math.Max(member.LastSeen, member.Joined);
        return world.Now - member.LastSeen < RecentlySeen ? 0 : member.LastSeen;
    }

    static Society Found(World world, long zone)
    {
        var society = world.Store.Put(zone, new Society { Zone = zone }, owner: zone);
        var dice = world.DiceFor(-zone);
        var galaxy = world.Galaxy(zone);
        foreach (var founding in FreeFoundings(world).ToList())
        {
            long home = galaxy.FindRoomForPlanet(Galaxy.Centre, ClanSpread, dice);
            int count = dice.Next(FewestMembers, MostMembers + 1);
            var members = Enumerable.Range(0, count)
                .Select(i => society.Settle(world, dice, home, level: i == 0 ? dice.Next(10, 16) : dice.Next(2, 13))).ToList();
            if (Clan.Found(members[0], founding.Name, founding.Tag, founding.Language, RandomEmblem(world, dice),
                    simulated: true) is not { } clan) continue;
            founding.Describe(clan, dice);
            clan.Notices.Clear();
            ClanCommands.Post(world, clan, members[0].Nation.name, founding.Greeting.Subject, founding.Greeting.Text);
            foreach (var (i, member) in members.Index().Skip(1))
            {
                clan.Admit(member, i <= 2 ? (i == 1 ? CLANMEMBER_GRADE.G4 : CLANMEMBER_GRADE.G3) : CLANMEMBER_GRADE.G1);
                clan.Member(member.UserNo)!.Contribution = dice.Next(0, 3_000);
            }
            foreach (var member in clan.Members) member.LastSeen = world.Now - dice.NextInt64(0, 3 * TimeSpan.SecondsPerDay);
            clan.News.Clear();
            clan.Refresh(world);
            Fortify(world, clan);
        }
        for (int i = 0; i < LonerCount; i++)
            society.Settle(world, dice, galaxy.FindRoomForPlanet(Galaxy.Centre, ClanSpread, dice), level: dice.Next(1, 11));
        world.Schedule.At(world.Now + Life.Interval(dice), new Life(zone), Life.Key(zone));
        return society;
    }

    sealed record Founded(long Zone) : Happening
    {
        public override void Happen(World world) => Ensure(world, Zone);
    }

    Player Settle(World world, Random dice, long near, long level)
    {
        var player = Neighbours.Found(world, Zone, dice, level);
        var galaxy = world.Galaxy(Zone);
        galaxy.MovePlanet(player, galaxy.FindRoomForPlanet(near, MemberSpread, dice));
        People.Add(player.UserNo);
        return player;
    }

    /// <summary>An emblem of parts that need not be bought. A table with no free part in a kind gives the fallback.</summary>
    public static string RandomEmblem(World world, Random dice)
    {
        const int Draws = 100;
        for (int draw = 0; draw < Draws; draw++)
        {
            var parts = new EmbelmData(dice.Next(1, 43), dice.Next(1, 18), dice.Next(1, 43), dice.Next(1, 18)).ToText();
            if (ClanCommands.IsEmblem(world, parts, owned: [])) return parts;
        }
        return EmbelmData.Fallback.ToText();
    }
}
