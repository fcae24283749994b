using System.Collections.Concurrent;
using Halden.Engine;

namespace Halden.Benchmarks;

/// <summary>
/// Has the server work beside the drawing thread, as the game's own local server does on threads of its own, instead of
/// on the drawing thread's behalf as in the tests: each request and socket message goes, in the order sent, to one thread
/// of its own, and its answer reaches the client at the first frame after it is ready. Disposed before the game, it
/// finishes what was sent, so that nothing is served once the game's server has closed its database; what the game sends
/// as it quits is then served at once, on the sender's thread.
/// </summary>
sealed class ServedBeside : IHttpTransport, ISocketTransport, IDisposable
{
    readonly IHttpTransport http;
    readonly ISocketTransport sockets;
    readonly BlockingCollection<Action> work = [];
    readonly Thread server;
    readonly Lock gate = new();

    public ServedBeside(IHttpTransport http, ISocketTransport sockets)
    {
        (this.http, this.sockets) = (http, sockets);
        server = new Thread(Serve) { IsBackground = true, Name = "Server" };
        server.Start();
    }

    public Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        var answer = new TaskCompletionSource<HttpResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        Hand(() =>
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

    public void Dispose()
    {
        lock (gate) work.CompleteAdding();
        server.Join();
    }

    void Hand(Action job)
    {
        lock (gate)
        {
            if (!work.IsAddingCompleted)
            {
                work.Add(job);
                return;
            }
        }
        job();
    }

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
        public void Emit(string name, string text) => beside.Hand(() => link.Emit(name, text));

        public void Dispose() => beside.Hand(link.Dispose);
    }
}
