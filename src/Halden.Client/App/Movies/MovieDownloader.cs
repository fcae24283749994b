namespace Halden.Client;

/// <summary>Fetches the opening movie's file, from servers that offer one, into the data folder.</summary>
public sealed class MovieDownloader : Behaviour
{
    const string FileName = "HALDENintro1st.mp4", Folder = "Movies";

    static string FilePath => Path.Combine(Storage.DataPath, FileName);

    public bool IsReady() => File.Exists(FilePath) || Directory.Exists(Path.Combine(Storage.DataPath, Folder));

    public IEnumerable<Wait> DownloadData() =>
        ContentDownload.Save($"{Folder}/{FileName}", FilePath, "IntroMovie DownloadData Complete!!");
}
