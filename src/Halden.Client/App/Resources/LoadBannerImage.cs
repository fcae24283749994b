using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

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

    /// <summary>Banners being read, decoded or stretched on a spare thread.</summary>
    public static int Reading => reading;

    static int reading;

    /// <remarks>
    /// The copy is read, decoded and stretched on a spare thread, as is a fetched picture: on the drawing thread each
    /// banner took several milliseconds of the frame that brought it, in a popup's first frames.
    /// </remarks>
    public IEnumerable<Wait> LoadImage(string _savePath, string _url, Texture? _texture)
    {
        (url, savePath) = (_url, _savePath);
        var file = CacheFile(_savePath, _url);
        Log.Info($"LoadBannerImage > {file}");
        var (read, cached) = (false, (DecodedPicture?)null);
        if (Caching.ContainsKey(file) || File.Exists(file))
        {
            Aside(() =>
            {
                if (Caching.TryGetValue(file, out var written)) written.Wait();
                try
                {
                    return File.Exists(file) && Pictures.TryDecode(File.ReadAllBytes(file)) is { } kept ? Fitted(kept, _texture) : null;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    return null;
                }
            }, picture => (read, cached) = (true, picture));
            yield return Wait.Until(() => read);
        }
        if (cached != null)
        {
            using (cached) _texture?.Fill(cached);
        }
        else yield return Wait.For(DownloadTexture(_savePath, _url, _texture));
    }

    public IEnumerable<Wait> DownloadTexture(string _savePath, string _url, Texture? _texture)
    {
        (url, savePath) = (URL_BASE_PATH + _url, _savePath);
        Log.Info($"DownloadTexture > {url}");
        if (url == "") yield break;

        // The request finishes the work by itself, so the picture arrives even when the calling screen has closed.
        var request = HttpRequest.Get(url);
        var filled = false;
        request.Completed = (_, _) =>
        {
            // The copy's place is found here: the data folder may be closed by the time the spare thread gets to it.
            var (bytes, file) = (request.Bytes, CacheFile(_savePath, _url));
            Aside(() =>
            {
                if (Pictures.TryDecode(bytes) is not { } picture) return null;
                var fitted = _texture is null ? null : picture.Stretched(_texture.Width, _texture.Height);
                Cache(file, picture);
                return fitted;
            }, fitted =>
            {
                using (fitted) if (fitted != null) _texture?.Fill(fitted);
                filled = true;
            });
        };
        yield return Wait.Until(() => filled);
    }

    /// <summary>Does the work on a spare thread, and then the rest at the start of the next frame after it.</summary>
    static void Aside(Func<DecodedPicture?> work, Action<DecodedPicture?> then)
    {
        Interlocked.Increment(ref reading);
        Task.Run(() =>
        {
            try
            {
                var picture = work();
                Loop.Inbox.Enqueue(() => then(picture));
            }
            catch (Exception error)
            {
                Loop.Inbox.Enqueue(() => ExceptionDispatchInfo.Throw(error));
            }
            finally
            {
                Interlocked.Decrement(ref reading);
            }
        });
    }

    /// <summary>The picture as the texture will hold it; the decoded one itself when there is no texture.</summary>
    static DecodedPicture Fitted(DecodedPicture picture, Texture? texture)
    {
        if (texture is null || (picture.Width, picture.Height) == (texture.Width, texture.Height)) return picture;
        using (picture) return picture.Stretched(texture.Width, texture.Height);
    }

    /// <summary>The copies being written, by their file, which a load of the same picture waits for.</summary>
    static readonly ConcurrentDictionary<string, Task> Caching = [];

    /// <summary>
    /// Encodes and writes the copy on a spare thread: on the drawing thread the encoding and the wait for the disk took
    /// several milliseconds of a frame for each banner of a popup that first shows them.
    /// </summary>
    /// <remarks>The picture is disposed once written.</remarks>
    static void Cache(string file, DecodedPicture picture)
    {
        var writing = new Task(() =>
        {
            try
            {
                Storage.WriteAtomically(file, picture.EncodeJpeg(JpegQuality));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The banner {file} could not be kept: {error.Message}");
            }
            finally
            {
                picture.Dispose();
                Caching.TryRemove(file, out _);
            }
        });
        Caching[file] = writing;
        writing.Start();
    }

    /// <summary>Waits for the copies still being written, so that none is cut off as the game ends.</summary>
    public static void FinishCopies()
    {
        foreach (var writing in Caching.Values) writing.Wait();
    }

    static string CacheFile(string folder, string path) => Storage.CachePath + folder + GetFileName(path);
}
