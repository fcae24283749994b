namespace Halden.Server;

/// <summary>The record of a battle that was fought, kept for as long as its reports.</summary>
public sealed class Replay
{
    public BattleDTO Record = new();

    /// <summary>
    /// Every nation whose fleet fought, the joiners of a rally and the guards of a planet among them, whom the record
    /// names only by each side's lead.
    /// </summary>
    public List<long> Fought = [];

    /// <summary>Stores a record, and returns the number by which those who fought can ask for it.</summary>
    public static long Keep(World world, BattleDTO record, IEnumerable<Combatant>? fought = null)
    {
        long no = world.Store.NextNumber("replay");
        world.Store.Put(no, new Replay { Record = record, Fought = [.. (fought ?? []).Select(fleet => fleet.Owner.UserNo).Distinct()] });
        world.Schedule.At(world.Time + Player.ReportLifetime, new ReplayExpiry(no));
        return no;
    }

    /// <summary>Lets those watch it who are told of the battle without having fought it, as a base's clan is.</summary>
    public static void ShowTo(World world, long no, IEnumerable<Player> told)
    {
        if (world.Store.Find<Replay>(no) is { } replay) replay.Fought = [.. replay.Fought.Union(told.Select(player => player.UserNo))];
    }

    public bool Shows(Player player) => Fought.Contains(player.UserNo)
        || Record.attacker.users.Concat(Record.defender.users).Any(user => user.user_no == player.UserNo);

    sealed record ReplayExpiry(long No) : Happening
    {
        public override void Happen(World world) => world.Store.Remove<Replay>(No);
    }
}
