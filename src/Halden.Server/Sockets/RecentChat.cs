namespace Halden.Server;

/// <summary>
/// The last lines said on a channel, kept so that a player who comes back hears what was said while he was away. Whispers
/// are not kept.
/// </summary>
public abstract class RecentChat
{
    public const int Kept = 30;

    public List<GS_ResChat> lines = [];

    /// <summary>Keeps a line said on its galaxy's or its clan's channel.</summary>
    public static void Keep(World world, GS_ResChat line, long zone)
    {
        if (line.secret) return;
        var lines = line.clan ? Of<ClanChat>(world, line.from_clan).lines : Of<ZoneChat>(world, zone).lines;
        lines.Add(line);
        if (lines.Count > Kept) lines.RemoveRange(0, lines.Count - Kept);
    }

    /// <summary>What the player's channels said last, the galaxy's first.</summary>
    public static IEnumerable<GS_ResChat> HeardBy(Player player)
    {
        var world = player.World;
        var said = world.Store.Find<ZoneChat>(player.Zone)?.lines ?? [];
        var clan = player.Nation.clan_no > 0 ? world.Store.Find<ClanChat>(player.Nation.clan_no)?.lines ?? [] : [];
        return said.Concat(clan);
    }

    static T Of<T>(World world, long id) where T : RecentChat, new() => world.Store.Find<T>(id) ?? world.Store.Put(id, new T());
}

public sealed class ZoneChat : RecentChat;

public sealed class ClanChat : RecentChat;
