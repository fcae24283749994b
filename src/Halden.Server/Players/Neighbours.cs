namespace Halden.Server;

/// <summary>Founds the nations that nobody plays. They have records like any other, and can be scouted and raided.</summary>
static class Neighbours
{
    const long HighestLevel = 15, ShipsPerLevel = 12, FleetSpread = 6, FamePerLevel = 150, FameSpread = 300;
    const long SunkPerLevel = 40, AliensPerLevel = 3, GatheredPerLevel = 25_000, LevelsPerRobot = 3;

    /// <summary>The topic of the dice that stock an older world's nation with robots, apart from those of its founding.</summary>
    const long RestockDice = 3;

    static readonly string[] Stems =
    [
        "Aur", "Bel", "Cor", "Dray", "Esk", "Fen", "Gal", "Hyr", "Isk", "Jor",
        "Kael", "Lum", "Mor", "Nyx", "Orr", "Pell", "Ryn", "Sol", "Tal", "Vex",
    ];

    static readonly string[] Endings = ["adia", "eron", "ion", "mark", "ova", "reach", "tis", "una", "wick", "yra"];

    // At most three letters, so that the longest stem and ending keep a name within twelve.
    static readonly string[] Middles = ["an", "el", "or", "is", "ar", "en", "ul", "ith", "ev", "am", "os", "ir"];

    public static Player Found(World world, long zone, Random dice, long level)
    {
        level = Math.Min(level, HighestLevel);
        long picture = dice.NextInt64(1, world.Tables.systemConst.COMMANDER_PICTURE_MAX);
        var player = NewNation.Create(world, Account.NextUserNo(world), zone, FreeName(world, dice), picture, simulated: true);
        foreach (var slot in player.Buildings.holdings) slot.building_level = level;
        player.Nation.level = level;
        player.Nation.exp = world.Tables.GetNationStartExpByLevel(level);
        var spread = world.DiceFor(player.UserNo);
        var (frigates, destroyers) = FleetOfLevel(level, spread);
        NewNation.Commission(player, frigates, destroyers);
        // Its battles before the player came have won it fame, more the older it is, so that its grade tells of it.
        player.Nation.fame += FamePerLevel * (level - 1) + spread.NextInt64(-FameSpread, FameSpread + 1);
        Appoint(player, spread);
        Remember(player.Record, level, spread);
        Store(player, level, spread);
        player.Recalculate();
        Recover(player);
        return player;
    }

    /// <summary>
    /// Puts a fighting hero of its own at the head of the nation, in place of the one that every player begins with, so that
    /// a battle report doesn't show the player's own hero leading the enemy. Older nations may have found rarer ones.
    /// </summary>
    static void Appoint(Player player, Random spread)
    {
        long rarest = 1 + player.Nation.level / 4;
        var heroes = player.Tables.heroSpecial.data.FindAll(row =>
            row.type == (long)HERO_TYPE.BATTLE && row.tier <= rarest && row.id != FleetIds.FirstHero);
        if (heroes.Count == 0) return;
        player.Heroes.holdings.Clear();
        player.AddHero(heroes[spread.Next(heroes.Count)].id);
    }

    /// <summary>
    /// What its voyages before the player came have sunk, brought down and gathered, more the older it is, so that the
    /// rankings of those have others in them than the player.
    /// </summary>
    static void Remember(RecordDTO record, long level, Random spread)
    {
        long Past(long perLevel) => perLevel * (level - 1) + spread.NextInt64(0, perLevel + 1);
        (record.destroy_other_count, record.destroy_alien, record.gather_resource) =
            (Past(SunkPerLevel), Past(AliensPerLevel), Past(GatheredPerLevel));
    }

    /// <summary>
    /// The numbers of the simulated nations old enough for robots that have none, as worlds saved before they had any keep them.
    /// </summary>
    internal static List<long> WithoutRobots(Database database) => database.Query(
        "SELECT id FROM records WHERE kind = $0 AND json_extract(json, '$.IsSimulated')"
        + " AND json_extract(json, '$.Nation.level') >= $1 AND IFNULL(json_array_length(json, '$.Trons.trons'), 0) = 0",
        row => row.GetInt64(0), nameof(Player), LevelsPerRobot);

    /// <summary>Gives those nations the robots that they would have had made, had they been founded today.</summary>
    internal static void Restock(World world, IEnumerable<long> nations)
    {
        foreach (var player in nations.Select(world.Player))
        {
            Store(player, player.Nation.level, world.DiceFor(player.UserNo, RestockDice));
            player.Recalculate();
        }
    }

    /// <summary>
    /// The robots that it had made before the player came, one for every few levels, of the kinds that a works of its level
    /// makes, so that the ranking of robots has others in it than the player. They stand in store, fitted to no hero, and
    /// count towards its power alone.
    /// </summary>
    static void Store(Player player, long level, Random spread)
    {
        var kinds = player.Tables.tron.data.FindAll(row => row.robotics_level <= level);
        for (long made = 0; made < level / LevelsPerRobot && kinds.Count > 0; made++)
            player.Trons.trons.Add(new() { slot_id = player.NextSlot("tron"), tron_id = kinds[spread.Next(kinds.Count)].id });
    }

    /// <summary>
    /// The ships of the first tier that a nation of the level is founded with. Nations of one level differ by up to a sixth
    /// of each kind either way; the spread has dice of its own, drawn from the nation's number, so that the world's other
    /// chances stay as they were and a nation's fleet is the same each time it is asked for.
    /// </summary>
    static (long Frigates, long Destroyers) FleetOfLevel(long level, Random spread)
    {
        long Spread(long ships) => ships + spread.NextInt64(-ships / FleetSpread, ships / FleetSpread + 1);
        long frigates = Spread(ShipsPerLevel * level);
        return (frigates, Spread(ShipsPerLevel * (level - 1) / 3));
    }

    /// <summary>
    /// A raided neighbour mends its ships, builds again those that it lost down to the fleet it was founded with, and
    /// refills its storage overnight. Without the new ships its fleet would wear away, rally by rally, to nothing.
    /// </summary>
    [On(Moment.NewDay)]
    static void Recover(Player player)
    {
        if (!player.IsSimulated) return;
        foreach (var stack in player.Ships.holdings)
            (stack.ready_quantity, stack.damage_quantity) = (stack.ready_quantity + stack.damage_quantity, 0);
        var (frigates, destroyers) = FleetOfLevel(player.Nation.level, player.World.DiceFor(player.UserNo));
        foreach (var (type, founded) in new[] { (SHIP_TYPE.FRIGATE, frigates), (SHIP_TYPE.DESTROYER, destroyers) })
        {
            // A nation that is still being founded has no stacks yet. Ships that are out or at the dock are still its own.
            if (player.Ships.holdings.Find(stack => stack.ship_type == (long)type && stack.ship_tier == 1) is not { } stack) continue;
            stack.ready_quantity += Math.Max(0, founded - stack.ready_quantity - stack.sally_quantity - stack.repair_quantity);
        }
        player.Resources = new Cost(player.Nation.MaxGold, player.Nation.MaxMetal).Each(cap => cap / 2);
    }

    /// <summary>
    /// A name of one word, as a player picks one. A taken name gives way to the next of the list, and once every one of
    /// those is taken, to one with a syllable more in its middle. The dice are asked once, so that the world's other
    /// chances stay as they were.
    /// </summary>
    static string FreeName(World world, Random dice)
    {
        int count = Stems.Length * Endings.Length, first = dice.Next(Stems.Length) * Endings.Length + dice.Next(Endings.Length);
        var names = Middles.Prepend("").SelectMany(middle => Enumerable.Range(0, count).Select(shift => (first + shift) % count)
            .Select(each => Stems[each / Endings.Length] + middle + Endings[each % Endings.Length]));
        // Only a society far larger than any zone's would take them all.
        return names.Concat(Enumerable.Range(2, short.MaxValue).Select(n => Stems[first / Endings.Length] + n))
            .First(free => world.Store.FindNamed<Player>(free) == null);
    }
}
