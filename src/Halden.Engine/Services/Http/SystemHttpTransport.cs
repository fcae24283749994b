/*
 * Carries out one HTTP exchange on the thread pool and turns its usual failures into results. Send
 * picks a client by connect timeout and hands it to Exchange, which reads the body in chunks while
 * one cancellation source serves both the caller's abort and the silence limit. Connections go
 * through the default proxy unless the address is loopback.
 */
using System.Net;

namespace Halden.Engine;

/// <summary>HTTP over the machine's network.</summary>
public sealed class SystemHttpTransport : IHttpTransport
{
    const int ChunkSize = 64 * 1024;

    /// <summary>
    /// The connect timeout belongs to the handler, so each distinct value needs its own client;
    /// calls with equal values share one and its pooled connections.
    /// </summary>
    readonly Dictionary<float, HttpClient> clientsByConnectTimeout = [];

    public Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        if (!clientsByConnectTimeout.TryGetValue(call.ConnectTimeout, out var client))
        {
            var handler = new SocketsHttpHandler
            {
                ConnectTimeout = TimeSpan.FromSeconds(call.ConnectTimeout),
                Proxy = new DirectToLoopback(HttpClient.DefaultProxy),
            };
            // With HttpClient's own limit on, its cancellation would be reported below as a
            // connection time-out.
            clientsByConnectTimeout[call.ConnectTimeout] = client = new(handler) { Timeout = Timeout.InfiniteTimeSpan };
        }
        // The abort token stays out of Task.Run, so an early abort still ends as a result, not a
        // cancelled task.
        return Task.Run(() => Exchange(client, call, progress, abort));
    }

    static async Task<HttpResponse> Exchange(HttpClient client, HttpCall call, Action<float> progress, CancellationToken abort)
    {
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(abort);
        var patience = TimeSpan.FromSeconds(call.Timeout);
        silence.CancelAfter(patience);
        try
        {
            using var request = new HttpRequestMessage(call.Form == null ? HttpMethod.Get : HttpMethod.Post, call.Url);
            if (call.Form != null) request.Content = new FormUrlEncodedContent(call.Form);
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token);
            await using var stream = await response.Content.ReadAsStreamAsync(silence.Token);
            using var body = new MemoryStream();
            var chunk = new byte[ChunkSize];
            while (await stream.ReadAsync(chunk, silence.Token) is > 0 and var count)
            {
                body.Write(chunk, 0, count);
                // Each chunk restarts the countdown: at 60 seconds, a ten-minute download survives
                // if no gap lasts that long.
                silence.CancelAfter(patience);
                if (response.Content.Headers.ContentLength is > 0 and long length) progress((float)body.Length / length);
            }
            return new(HttpState.Finished, (int)response.StatusCode, response.ReasonPhrase ?? "", body.ToArray());
        }
        catch (OperationCanceledException)
        {
            // Abort is tested first because it cancels the linked source too; if neither was
            // cancelled, the handler's connect limit ran out.
            return HttpResponse.Failed(abort.IsCancellationRequested ? HttpState.Aborted
                : silence.IsCancellationRequested ? HttpState.TimedOut
                : HttpState.ConnectionTimedOut);
        }
        catch (Exception error) when (error is HttpRequestException or IOException or UriFormatException
            or InvalidOperationException or NotSupportedException)
        {
            return HttpResponse.Failed(HttpState.Error, error.Message);
        }
    }
}

/// <summary>The machine's proxy, except for this machine itself: a proxy cannot reach the local server.</summary>
sealed class DirectToLoopback(IWebProxy proxy) : IWebProxy
{
    public ICredentials? Credentials { get; set; } = proxy.Credentials;

    public Uri? GetProxy(Uri destination) => destination.IsLoopback ? null : proxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
}
