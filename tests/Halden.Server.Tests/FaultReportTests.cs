using Microsoft.Data.Sqlite;

namespace Halden.Server.Tests;

/// <summary>What the server answers when its own work fails.</summary>
public sealed class FaultReportTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("halden");

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>
    /// A request whose work fails is answered as a server error even when telling of the fault fails in turn, as a line
    /// written to an error output on a full disk does: an answer that is no envelope, such as an error page, quits the client.
    /// </summary>
    [Fact]
    public void AFaultWhoseReportFailsIsStillAnsweredAsAServerError()
    {
        var reports = 0;
        using var server = new GameServer(new(ServerTest.Cipher)
        {
            Seed = 7, DataFolder = folder.FullName,
            OnFault = _ =>
            {
                reports++;
                throw new IOException("No space left on device");
            },
        });
        server.Found("Tester", "Tester");
        var guest = new Guest(server, "Tester");
        // The store loses what it keeps, as a damaged disk may.
        using (var store = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "server.db")};Pooling=False"))
        {
            store.Open();
            using var drop = store.CreateCommand();
            drop.CommandText = "DROP TABLE records";
            drop.ExecuteNonQuery();
        }
        Assert.Equal((ProtocolCode.ServerError, 1), (guest.Try(1019, new { tab = 1, onoff = 1 }), reports));
    }
}
