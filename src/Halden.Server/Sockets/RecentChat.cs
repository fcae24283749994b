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
    public static IEnumerable<GS_ResChat> HeardBy(Player player) => Channels(player).SelectMany(lines => lines);

    /// <summary>The newest line of each of the player's channels that has one.</summary>
    public static List<GS_ResChat> Newest(Player player) =>
        [.. Channels(player).Where(lines => lines.Count > 0).Select(lines => lines[^1])];

    /// <summary>What the player's channels said after the <paramref name="heard"/> lines: all they keep, where none is.</summary>
    public static IEnumerable<GS_ResChat> After(Player player, List<GS_ResChat> heard) => Channels(player)
        .SelectMany(lines => lines.Skip(1 + lines.FindLastIndex(line => heard.Exists(known => Same(line, known)))));

    static IEnumerable<List<GS_ResChat>> Channels(Player player)
    {
        var world = player.World;
        yield return world.Store.Find<ZoneChat>(player.Zone)?.lines ?? [];
        if (player.Nation.clan_no > 0) yield return world.Store.Find<ClanChat>(player.Nation.clan_no)?.lines ?? [];
    }

    static bool Same(GS_ResChat one, GS_ResChat other) =>
        (one.from, one.time, one.clan, one.message) == (other.from, other.time, other.clan, other.message);

    static T Of<T>(World world, long id) where T : RecentChat, new() => world.Store.Find<T>(id) ?? world.Store.Put(id, new T());
}

public sealed class ZoneChat : RecentChat;

public sealed class ClanChat : RecentChat;
