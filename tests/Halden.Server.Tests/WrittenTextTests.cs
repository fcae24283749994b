using Halden.Shared.Clan;

namespace Halden.Server.Tests;

/// <summary>
/// What players write is kept and searched as text: a quote, a wildcard or a path in it changes no query and no file.
/// </summary>
public sealed class WrittenTextTests() : ServerTest(onDisk: true)
{
    const string ClanName = "'; DROP TABLE names", Tag = "%_'", Path = "../../server.db", Sql = "\"); DELETE FROM records; --";

    [Fact]
    public void WhatPlayersWriteIsKeptSearchedAndFoundAsItStands()
    {
        var (leader, reader) = (Nation("Leader", player => player.Crystals = 1_000), Nation("Reader"));
        leader.Send(20001, new { name = ClanName, index_name = Tag, language = "eng", emblem = "01010101" });
        long clanNo = leader.State.Nation.clan_no;
        leader.Send(20018, new { type = 1, subject = Path, content = Sql });
        leader.Send(10004, new { title = Path, content = Sql, target = reader.UserNo });
        Restart();
        (leader, reader) = (new(Server, "Leader"), new(Server, "Reader"));

        // A query's wildcard or quote finds only the clan that has it in its name or tag.
        foreach (string part in (string[])["%", "_", "'", "DROP TABLE"])
            Assert.Equal([clanNo], Found(part));
        Assert.Empty(Found("%%"));
        // The name is taken whatever its case, and one that a wildcard would match is free.
        Assert.Equal((1L, 0L), (Taken(ClanName.ToLowerInvariant()), Taken(ClanName[..^1] + "_")));
        Assert.Equal((ClanName, Tag), leader.Send(20020, new { clan_no = clanNo }).Get<FormattedClanDTO>("clan") is { } clan
            ? (clan.name, clan.index_name) : default);
        Assert.Contains(leader.Send(20006).Get<List<ClanNoticeListDTO>>("list")!,
            notice => (notice.subject, notice.content) == (Path, Sql));
        Assert.Contains(reader.State.Posts(), post => (post.title, post.content) == (Path, Sql));
        // Nothing written names a file: the data folder holds the database and its lock alone.
        Assert.All(Directory.GetFiles(Options.DataFolder!),
            file => Assert.StartsWith("server.", System.IO.Path.GetFileName(file)));

        long Taken(string name) => reader.Send(20015, new { name, type = 1 }).Get<long>("result");

        List<long> Found(string part) =>
            [.. (reader.Send(20014, new { name = part }).Get<List<ClanListDTO>>("clans") ?? []).Select(clan => clan.clan_no)];
    }
}
