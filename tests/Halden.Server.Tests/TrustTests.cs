/*
 * Checks what the server refuses or limits between users: colour brackets in names, deleting
 * another player's letters, and access to the database files. The tests act through Guest requests
 * and then look at replies, state or file modes. The last one needs the base class's on-disk mode,
 * as it lists the data folder.
 */
namespace Halden.Server.Tests;

/// <summary>What one player could do to another through the server, or another user of the machine to its files.</summary>
public sealed class TrustTests() : ServerTest(onDisk: true)
{
    [Theory]
    [InlineData("[FF0000]Ada")]
    [InlineData("Ada[-]")]
    [InlineData("[[Ada")]
    [InlineData("Ad]a")]
    public void ANameWithTheBracketsOfColoursIsRefused(string name)
    {
        var guest = new Guest(Server, "newcomer");
        Assert.Equal(ResultCode.BadRequest, guest.Try(1011, new { name }));
        // The same guest tries again, so a refused name must not use up its chance to choose one.
        Assert.Equal(0, guest.Try(1011, new { name = "Ada" }));
    }

    [Fact]
    public void DeletingMailReportsOnlyThePostsThatWereDeleted()
    {
        var (writer, reader) = (Nation("Writer"), Nation("Reader"));
        writer.Send(10004, new { title = "t", content = "c", target = reader.UserNo });
        reader.Send(10004, new { title = "t", content = "c", target = writer.UserNo });
        // Both numbers are read before deleting, since the writer's list is empty afterwards.
        long mine = writer.State.Posts()[0].no, theirs = reader.State.Posts()[0].no;

        var deleted = writer.Send(10003, new { no = new[] { mine, theirs } }).Get<List<long>>("no");
        Assert.Equal([mine], deleted);
        Assert.Equal((0, 1), (writer.State.Posts().Count, reader.State.Posts().Count));
    }

    [Fact]
    public void OnlyTheServersUserMayReadItsDatabaseAndJournal()
    {
        if (OperatingSystem.IsWindows()) return;
        Nation("Ada").Send(10004, new { title = "t", content = "c", target = Nation("Bob").UserNo });
        var files = Directory.GetFiles(Options.DataFolder!, "server.db*");
        // Without this, a missing journal would let the mode check pass on the database alone.
        Assert.Contains(files, file => file.EndsWith("-wal"));
        Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }
}
