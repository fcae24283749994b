using System.ComponentModel;
using System.Diagnostics;
using System.Reflection;

namespace Halden.Desktop;

/// <summary>
/// The game started again, a few times side by side, to rehearse the renderer's programs in hidden windows of their own
/// and to quit. A software renderer that compiles a program keeps some of the memory that compiling took for as long as
/// its window lives, about half a megabyte a program and 80 to 90 MB over all the rehearsals, and it keeps what it
/// compiled in a cache on disk: a program that one of these processes compiled, the game's own window mostly reads back
/// from there, for a few milliseconds and little memory. The compiler's leftovers go when these processes do.
/// </summary>
public static class RehearsalProcess
{
    public const string Argument = "--rehearse-programs";

    /// <summary>Rehearses, and answers true, if this process was started to; the caller then quits.</summary>
    public static bool Serves(string[] args)
    {
        if (args is not [Argument, var shadows, var part, var parts]) return false;
        // Programs are compiled for the kind of shadows drawn.
        Quality.Shadows = Enum.Parse<ShadowQuality>(shadows);
        // The game keeps this process's input open while it runs, so a game that has quit leaves nothing compiling. The
        // process stops between two programs and closes its window: quitting from this thread instead would tear the
        // renderer's compiler down under the one that is compiling, and crash in it.
        var quit = new CancellationTokenSource();
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            quit.Cancel();
        }) { IsBackground = true }.Start();
        try
        {
            using var window = Window.Open(hidden: true);
            var (share, shares) = (int.Parse(part), int.Parse(parts));
            window.Graphics.Rehearse(WarmUp.Looks().DistinctBy(look => (look.Shader.Source, look.State))
                .Where((_, i) => i % shares == share));
            window.Graphics.RehearseAll(quit.Token);
        }
        catch (StartupException)
        {
            // The game's own window rehearses them all, then.
        }
        return true;
    }

    /// <summary>Starts this program again to rehearse, a share of the programs each time; none if it can't be started.</summary>
    public static List<Process> Start()
    {
        var program = Environment.ProcessPath;
        if (program is null) return [];
        // Each compiles on one core; the game's window draws the title on the others meanwhile.
        var shares = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);
        List<Process> started = [];
        for (var share = 0; share < shares; share++)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardInput = true };
            // Run by the runtime's host, whose first argument is the program's assembly.
            if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
            foreach (var argument in (string[])[Argument, Quality.Shadows.ToString(), $"{share}", $"{shares}"])
                start.ArgumentList.Add(argument);
            try
            {
                started.Add(Process.Start(start)!);
            }
            catch (Win32Exception)
            {
                break;
            }
        }
        return started;
    }
}
