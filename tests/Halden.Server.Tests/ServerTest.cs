namespace Halden.Server.Tests;

/// <summary>A server in memory on a clock of its own. A fault in the server fails the test.</summary>
public abstract class ServerTest : IDisposable
{
    public static readonly PacketCipher Cipher = new(new('k', PacketCipher.KeyLength), new('v', PacketCipher.IvLength));

    readonly TestClock clock = new();
    readonly List<Exception> faults = [];
    readonly DirectoryInfo? folder;

    protected ServerTest(bool onDisk = false)
    {
        folder = onDisk ? Directory.CreateTempSubdirectory("halden") : null;
        Options = new(Cipher) { Time = clock, Seed = 7, DataFolder = folder?.FullName, OnFault = faults.Add };
        Server = new(Options);
    }

    protected ServerOptions Options { get; }
    protected GameServer Server { get; set; }
    protected long Now => clock.Now.ToUnixTimeSeconds();

    public void Dispose()
    {
        Server.Dispose();
        folder?.Delete(recursive: true);
        Assert.Empty(faults);
    }

    /// <summary>Founds a nation with an embassy, so that it may found or join a clan, sets it up and logs its player in.</summary>
    protected Guest Nation(string name = "Tester", Action<Player>? setUp = null)
    {
        Server.Found(name, name, player =>
        {
            player.SetLevel(BUILDING_LIST.EMBASSY, 1);
            setUp?.Invoke(player);
        });
        return new(Server, name);
    }

    protected void Skip(double seconds)
    {
        clock.Now += TimeSpan.FromSeconds(seconds);
        Server.Tick();
    }

    /// <summary>Stops a server that is kept on disk, and starts another some seconds later.</summary>
    protected void Restart(double downtime = 0)
    {
        Server.Dispose();
        clock.Now += TimeSpan.FromSeconds(downtime);
        Server = new(Options with { Seed = 0 });
    }

    sealed class TestClock : TimeProvider
    {
        public DateTimeOffset Now = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
