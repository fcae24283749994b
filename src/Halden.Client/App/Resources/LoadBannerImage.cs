namespace Halden.Client;

/// <summary>
/// Fetches the banner pictures that aren't in the bundles, once each, and scales them into the caller's texture.
/// </summary>
public sealed class LoadBannerImage
{
    public const string PATH_PACKAGE_BANNER = "/PackageImage/";
    public const string PATH_EVENT_BANNER = "/EventImage/";

    const int JpegQuality = 95;

    public string url = "";
    public string savePath = "";

    public static string URL_BASE_PATH => ServerConnecter.instance.connection?.bundle_url ?? "";

    /// <summary>The last piece of the path. A backslash ends a piece too, or it could lead out of the cache folder.</summary>
    public static string GetFileName(string _url) => _url[(_url.LastIndexOfAny(['/', '\\']) + 1)..].Replace("?", "");

    public IEnumerable<Wait> LoadImage(string _savePath, string _url, Texture? _texture)
    {
        (url, savePath) = (_url, _savePath);
        var file = CacheFile(_savePath, _url);
        Log.Info($"LoadBannerImage > {file}");
        if (File.Exists(file) && Pictures.TryDecode(File.ReadAllBytes(file)) is { } cached) _texture?.Fill(cached);
        else yield return Wait.For(DownloadTexture(_savePath, _url, _texture));
    }

    public IEnumerable<Wait> DownloadTexture(string _savePath, string _url, Texture? _texture)
    {
        (url, savePath) = (URL_BASE_PATH + _url, _savePath);
        Log.Info($"DownloadTexture > {url}");
        if (url == "") yield break;

        // The request finishes the work by itself, so the picture arrives even when the calling screen has closed.
        var request = HttpRequest.Get(url);
        request.Completed = (_, _) =>
        {
            if (Pictures.TryDecode(request.Bytes) is not { } picture) return;
            _texture?.Fill(picture);
            Storage.WriteAtomically(CacheFile(_savePath, _url), picture.EncodeJpeg(JpegQuality));
        };
        yield return Wait.Until(() => request.IsDone);
    }

    static string CacheFile(string folder, string path) => Storage.CachePath + folder + GetFileName(path);
}
