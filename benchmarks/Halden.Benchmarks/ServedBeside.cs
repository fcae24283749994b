using System.Collections.Concurrent;
using Halden.Engine;

namespace Halden.Benchmarks;

/// <summary>
/// Has the server work beside the drawing thread, as the game's own local server does on threads of its own, instead of
/// on the drawing thread's behalf as in the tests: each request and socket message goes, in the order sent, to one thread
/// of its own, and its answer reaches the client at the first frame after it is ready.
/// </summary>
sealed class ServedBeside : IHttpTransport, ISocketTransport
{
    readonly IHttpTransport http;
    readonly ISocketTransport sockets;
    readonly BlockingCollection<Action> work = [];
    readonly Thread server;

    public ServedBeside(IHttpTransport http, ISocketTransport sockets)
    {
        (this.http, this.sockets) = (http, sockets);
        server = new Thread(Serve) { IsBackground = true, Name = "Server" };
        server.Start();
    }

    public Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        var answer = new TaskCompletionSource<HttpResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        work.Add(() =>
        {
            try
            {
                answer.SetResult(http.Send(call, progress, abort).GetAwaiter().GetResult());
            }
            catch (Exception failure)
            {
                answer.SetException(failure);
            }
        });
        return answer.Task;
    }

    public ISocketLink Open(string url, Action<SocketEvent> report) => new Link(this, sockets.Open(url, report));

    void Serve()
    {
        foreach (var next in work.GetConsumingEnumerable())
        {
            try
            {
                next();
            }
            catch (Exception failure)
            {
                Log.Exception(failure, "Server");
            }
        }
    }

    sealed class Link(ServedBeside beside, ISocketLink link) : ISocketLink
    {
        public void Emit(string name, string text) => beside.work.Add(() => link.Emit(name, text));

        public void Dispose() => beside.work.Add(link.Dispose);
    }
}
