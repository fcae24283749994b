using System.Runtime.ExceptionServices;

namespace Halden.Engine;

/// <summary>The data folder and what is kept in it. Until one is opened, the stores live in memory only.</summary>
public static class Storage
{
    const string CacheFolder = "cache";

    static string? folder;

    /// <summary>Guards the writes handed over, which a spare thread does one after another.</summary>
    [ProcessWide] static readonly object writing = new();

    [ProcessWide] static Task written = Task.CompletedTask;

    /// <summary>What each file handed over and not yet begun is to hold, made when it is written.</summary>
    [ProcessWide] static readonly Dictionary<string, Func<byte[]>> due = [];

    /// <summary>Settings and small caches.</summary>
    public static KeyedFile Preferences { get; private set; } = new(null);

    /// <summary>Large entries that seldom change.</summary>
    public static KeyedFile SaveFile { get; private set; } = new(null);

    /// <summary>Tokens, kept apart from the files that a player might pass on with a bug report.</summary>
    public static KeyedFile Credentials { get; private set; } = new(null);

    public static bool IsOpen => folder != null;

    /// <summary>The persistent data folder, without a trailing separator.</summary>
    public static string DataPath => folder ?? throw new InvalidOperationException("No data folder is open.");

    /// <summary>The folder for what can be fetched again, without a trailing separator.</summary>
    public static string CachePath => Path.Combine(DataPath, CacheFolder);

    /// <summary>Where this user's applications keep their data.</summary>
    public static string DefaultFolder(string application) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        application);

    /// <summary>
    /// Creates and opens the folder. Throws an I/O or access exception when it cannot be written. The credentials go to
    /// the vault when there is one, and otherwise stay in a file that only this user may read.
    /// </summary>
    public static void Open(string path, ISecretVault? vault = null)
    {
        AwaitWrites();
        path = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        MakeFolder(Path.Combine(path, CacheFolder));
        File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        folder = path;
        Preferences = new(Path.Combine(path, "preferences.json"));
        SaveFile = new(Path.Combine(path, "save.json"));
        Credentials = new(Path.Combine(path, "credentials.json"), vault);
    }

    /// <summary>
    /// Hands the stores that have changed over to be written beside the game. Runs at the end of every frame: written there,
    /// each change held its frame for the disk, 2 to 6 ms and far more while the disk was busy.
    /// </summary>
    public static void WriteChanges()
    {
        Preferences.Save();
        SaveFile.Save();
        Credentials.Save();
    }

    /// <summary>Writes the stores that have changed and waits until every write handed over is done: on quitting.</summary>
    public static void Flush()
    {
        WriteChanges();
        AwaitWrites();
    }

    /// <summary>Waits until the files handed over to be written are written.</summary>
    public static void AwaitWrites()
    {
        Task last;
        lock (writing) last = written;
        last.Wait();
    }

    /// <summary>
    /// Writes the file as <see cref="WriteAtomically"/> does, on a spare thread after the files handed over before it, and
    /// makes its content there too. A later content for the same file replaces one whose write has not begun. A failure is
    /// logged in the next frame.
    /// </summary>
    internal static void WriteAside(string path, Func<byte[]> content)
    {
        MakeRoom(path);
        lock (writing)
        {
            if (!due.TryAdd(path, content))
            {
                due[path] = content;
                return;
            }
            written = written.ContinueWith(_ => WriteDue(path), TaskScheduler.Default);
        }

        static void WriteDue(string path)
        {
            Func<byte[]>? content;
            lock (writing)
                if (!due.Remove(path, out content)) return;
            try
            {
                WriteDraft(path, content());
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Loop.Inbox.Enqueue(() => Log.Error($"Cannot save {path}: {error.Message}"));
            }
            catch (Exception error)
            {
                Loop.Inbox.Enqueue(() => ExceptionDispatchInfo.Throw(error));
            }
        }
    }

    /// <summary>
    /// Replaces a file so that a kill leaves the old one or the new, never half. Only this user may read it. A folder that
    /// stands where the file belongs, or a file where its folder belongs, is set aside as ".corrupt", as a corrupt file is,
    /// instead of refusing every save.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        MakeRoom(path);
        WriteDraft(path, content);
    }

    /// <summary>Makes the file's folder, and sets aside what stands in the way of either.</summary>
    static void MakeRoom(string path)
    {
        MakeFolder(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        MakeRoomForFile(path);
    }

    static void WriteDraft(string path, ReadOnlySpan<byte> content)
    {
        string draft = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var file = new FileStream(draft, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Sets aside a folder that stands where a file is to be written.</summary>
    internal static void MakeRoomForFile(string path)
    {
        if (Directory.Exists(path)) SetAside(path);
    }

    static void MakeFolder(string folder)
    {
        if (File.Exists(folder)) SetAside(folder);
        Directory.CreateDirectory(folder);
    }

    /// <summary>Moves a file or folder that is in the way to its name with ".corrupt", over what was set aside before.</summary>
    static void SetAside(string path)
    {
        var aside = path + ".corrupt";
        if (Directory.Exists(aside)) Directory.Delete(aside, recursive: true);
        else File.Delete(aside);
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside);
        Log.Warning($"{path} was in the way of a {(Directory.Exists(aside) ? "file" : "folder")} and was set aside.");
    }
}
