using System.IO.Compression;

namespace Halden.Client;

/// <summary>Fetches the archive of the heroes' portraits and unpacks it into the data folder.</summary>
public sealed class MPResource : Behaviour
{
    const string Archive = "Resources.zip", Folder = "Resources";
    const float CleanUpDelay = 1;

    static string ArchivePath => Path.Combine(Storage.DataPath, Archive);
    static string FolderPath => Path.Combine(Storage.DataPath, Folder);

    /// <summary>An archive that was never unpacked doesn't count: nothing would ever unpack it.</summary>
    public bool IsReady() => Directory.Exists(FolderPath);

    public IEnumerable<Wait> DownloadData() =>
        ContentDownload.Save("assetbundle/MPResources/" + Archive, ArchivePath, "MP DownloadData Complete!!");

    public IEnumerable<Wait> UnzipResource()
    {
        if (!File.Exists(ArchivePath)) yield break;
        if (!IsReady()) Unpack();
        yield return Wait.Seconds(CleanUpDelay);
        File.Delete(ArchivePath);
        Log.Info("MP Unzip Complete!!");
    }

    /// <summary>The folder appears whole or not at all, and no entry can reach the saves beside it.</summary>
    static void Unpack()
    {
        var draft = FolderPath + ".tmp";
        try
        {
            if (Directory.Exists(draft)) Directory.Delete(draft, recursive: true);
            Directory.CreateDirectory(draft);
            using (var zip = ZipFile.OpenRead(ArchivePath))
            {
                foreach (var entry in zip.Entries.Where(entry => entry.Name != "" && !entry.FullName.Contains(".DS_Store")))
                    Extract(entry, draft);
            }

            Directory.Move(draft, FolderPath);
        }
        catch (Exception error)
            when (error is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"The portrait archive cannot be unpacked: {error.Message}");
        }
    }

    static void Extract(ZipArchiveEntry entry, string draft)
    {
        var (path, inside) = (Path.GetFullPath(entry.FullName, Storage.DataPath), FolderPath + Path.DirectorySeparatorChar);
        if (!path.StartsWith(inside, StringComparison.Ordinal))
        {
            Log.Warning($"The portrait archive's entry {entry.FullName} lies outside its folder");
            return;
        }

        var file = new FileInfo(Path.Join(draft, path[inside.Length..]));
        file.Directory?.Create();
        entry.ExtractToFile(file.FullName, overwrite: true);
    }
}
