namespace Halden.Server;

/// <summary>Founds the nations that nobody plays. They have records like any other, and can be scouted and raided.</summary>
static class Neighbours
{
    const long HighestLevel = 15, ShipsPerLevel = 12;

    static readonly string[] Stems =
    [
        "Aur", "Bel", "Cor", "Dray", "Esk", "Fen", "Gal", "Hyr", "Isk", "Jor",
        "Kael", "Lum", "Mor", "Nyx", "Orr", "Pell", "Ryn", "Sol", "Tal", "Vex",
    ];

    static readonly string[] Endings = ["adia", "eron", "ion", "mark", "ova", "reach", "tis", "una", "wick", "yra"];

    public static Player Found(World world, long zone, Random dice, long level)
    {
        level = Math.Min(level, HighestLevel);
        long picture = dice.NextInt64(1, world.Tables.systemConst.COMMANDER_PICTURE_MAX);
        var player = NewNation.Create(world, Account.NextUserNo(world), zone, FreeName(world, dice), picture);
        player.IsSimulated = true;
        foreach (var slot in player.Buildings.holdings) slot.building_level = level;
        player.Nation.level = level;
        player.Nation.exp = world.Tables.GetNationStartExpByLevel(level);
        NewNation.Commission(player, frigates: ShipsPerLevel * level, destroyers: ShipsPerLevel * (level - 1) / 3);
        player.Recalculate();
        Recover(player);
        return player;
    }

    /// <summary>A raided neighbour mends its ships and refills its storage overnight.</summary>
    [On(Moment.NewDay)]
    static void Recover(Player player)
    {
        if (!player.IsSimulated) return;
        foreach (var stack in player.Ships.holdings)
            (stack.ready_quantity, stack.damage_quantity) = (stack.ready_quantity + stack.damage_quantity, 0);
        player.Resources = new Cost(player.Nation.MaxGold, player.Nation.MaxMetal).Each(cap => cap / 2);
    }

    static string FreeName(World world, Random dice)
    {
        string name = Stems[dice.Next(Stems.Length)] + Endings[dice.Next(Endings.Length)];
        return Enumerable.Range(1, short.MaxValue).Select(n => n == 1 ? name : name + n)
            .First(free => world.Store.FindNamed<Player>(free) == null);
    }
}
