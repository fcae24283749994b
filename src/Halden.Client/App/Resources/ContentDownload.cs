namespace Halden.Client;

/// <summary>Fetches a file from under the bundle URL.</summary>
static class ContentDownload
{
    /// <summary>Only a download that succeeded is saved, so that the next start tries a failed one again.</summary>
    public static IEnumerable<Wait> Save(string source, string path, string doneMessage)
    {
        using var request = HttpRequest.Get(ServerConnecter.instance.connection?.bundle_url + source);
        yield return Wait.Until(() => request.IsDone);
        try
        {
            if (request.Error is { } error) throw new IOException(error);
            Storage.WriteAtomically(path, request.Bytes);
            Log.Info(doneMessage);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{source} could not be fetched: {error.Message}");
        }
    }
}
