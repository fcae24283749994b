using System.IO.Compression;

namespace Halden.Client;

/// <summary>Fetches the archive of the heroes' portraits and unpacks it into the data folder.</summary>
public sealed class MPResource : Behaviour
{
    const string Archive = "Resources.zip", Folder = "Resources", Contents = "contents.json";
    const float CleanUpDelay = 1;

    static string ArchivePath => Path.Combine(Storage.DataPath, Archive);
    static string FolderPath => Path.Combine(Storage.DataPath, Folder);

    /// <summary>
    /// An archive that was never unpacked doesn't count: nothing would ever unpack it. Nor does a folder whose files are no
    /// longer as they were unpacked: it is let go of, and fetched and unpacked again.
    /// </summary>
    public bool IsReady()
    {
        if (!Directory.Exists(FolderPath)) return false;
        if (IsWhole()) return true;
        Log.Warning("The portraits kept on this device are damaged; they are fetched again.");
        try
        {
            Directory.Delete(FolderPath, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The damaged portraits cannot be removed: {error.Message}");
        }
        return false;
    }

    /// <summary>Each file that the unpacking listed is there, with the content it had.</summary>
    static bool IsWhole()
    {
        try
        {
            return Json.TryRead(File.ReadAllText(Path.Combine(FolderPath, Contents)), out Dictionary<string, string>? listed)
                && listed.All(file => AssetFormat.Hash(File.ReadAllBytes(Path.Join(FolderPath, file.Key))) == file.Value);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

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

            var files = Directory.GetFiles(draft, "*", SearchOption.AllDirectories).ToDictionary(
                file => Path.GetRelativePath(draft, file).Replace(Path.DirectorySeparatorChar, '/'),
                file => AssetFormat.Hash(File.ReadAllBytes(file)));
            File.WriteAllText(Path.Combine(draft, Contents), Json.Write(files));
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
