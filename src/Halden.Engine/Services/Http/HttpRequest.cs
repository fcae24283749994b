namespace Halden.Engine;

/// <summary>A request that can be sent again and again. It ends on the main thread, never in the frame that sent it.</summary>
public sealed class HttpRequest(string url) : INetworkWork, IDisposable
{
    CancellationTokenSource? abort;
    Task<HttpResponse>? attempt;

    public string Url => url;

    /// <summary>The fields to POST; without any the request is a GET.</summary>
    public Dictionary<string, string> Form { get; } = [];

    public float ConnectTimeout { get; set; } = 20;

    /// <summary>The seconds that the server may stay silent once it is reached.</summary>
    public float Timeout { get; set; } = 60;

    public Action<HttpRequest, HttpResponse>? Completed { get; set; }

    /// <summary>Null until the latest attempt has ended.</summary>
    public HttpResponse? Response { get; private set; }

    public bool IsDone => Response != null;

    public float Progress { get; private set; }

    /// <summary>Why the ended request has no usable body, or null.</summary>
    public string? Error => Response switch
    {
        null or { IsSuccess: true } => null,
        { State: HttpState.Finished } => $"{Response.StatusCode} {Response.Message}",
        _ => Response.Message,
    };

    /// <summary>The body of a successful request; otherwise empty.</summary>
    public byte[] Bytes => Response is { IsSuccess: true } ? Response.Data : [];

    /// <summary>Starts a download; a job then waits until it <see cref="IsDone"/>.</summary>
    public static HttpRequest Get(string url)
    {
        var request = new HttpRequest(url);
        request.Send();
        return request;
    }

    /// <summary>Starts an attempt; one still under way is dropped without a word.</summary>
    public void Send()
    {
        Dispose();
        Response = null;
        Progress = 0;
        abort = new();
        var token = abort.Token;
        var call = new HttpCall(url, Form.Count > 0 ? new Dictionary<string, string>(Form) : null, ConnectTimeout, Timeout);
        attempt = Network.Http.Send(call, done => Progress = token.IsCancellationRequested ? Progress : done, token);
        Network.Watch(this);
    }

    /// <summary>Ends the running attempt as <see cref="HttpState.Aborted"/>.</summary>
    public void Abort()
    {
        if (attempt == null) return;
        abort?.Cancel();
        attempt = Task.FromResult(HttpResponse.Failed(HttpState.Aborted));
    }

    /// <summary>Drops the running attempt; nobody is told.</summary>
    public void Dispose()
    {
        if (attempt != null) abort?.Cancel();
        attempt = null;
        Network.Forget(this);
    }

    void INetworkWork.Poll()
    {
        if (attempt is not { IsCompleted: true } ended) return;
        attempt = null;
        Network.Forget(this);
        Response = ended.IsCompletedSuccessfully
            ? ended.Result
            : HttpResponse.Failed(HttpState.Error, ended.Exception?.GetBaseException().Message);
        if (Response.IsSuccess) Progress = 1;
        Completed?.Invoke(this, Response);
    }
}
