namespace Halden.Server.Tests;

/// <summary>Serves a data folder until the process is killed or its input ends.</summary>
static class Program
{
    static void Main(string[] args)
    {
        using var host = ServerHost.Start(new(ServerTest.Cipher) { DataFolder = args[0] });
        Console.WriteLine(host.Address);
        Console.ReadLine();
    }
}
