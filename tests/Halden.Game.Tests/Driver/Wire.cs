using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>What is wrong with the line.</summary>
public enum Fault
{
    None,

    /// <summary>Nothing reaches the server.</summary>
    Down,

    /// <summary>The server does its work, but its answer is lost.</summary>
    Dropped,

    /// <summary>Something other than the server answers.</summary>
    Garbage,
    WrongKey,

    /// <summary>The server does nothing, and answers with an error status.</summary>
    ErrorStatus,

    /// <summary>No answer comes: the request times out, as its transport would, after the silence that it allows.</summary>
    Stalled,
}

/// <summary>Lies between the client and its transports, where a test can watch and break the traffic.</summary>
public sealed class Wire : IHttpTransport, ISocketTransport
{
    static readonly PacketCipher Stranger = new(new('x', PacketCipher.KeyLength), new('y', PacketCipher.IvLength));

    readonly List<(ISocketLink Link, Action<SocketEvent> Report)> links = [];
    readonly List<(double Deadline, TaskCompletionSource<HttpResponse> Answer)> stalls = [];
    IHttpTransport http = null!;
    ISocketTransport sockets = null!;

    public Fault Fault { get; set; }

    /// <summary>The reason that an error status gives.</summary>
    public string StatusReason { get; set; } = "Internal Server Error";

    /// <summary>The fault strikes only the addresses that contain this.</summary>
    public string FaultOnly { get; set; } = "";

    /// <summary>
    /// The answers to the requests with these numbers, counting from 1, are lost, once: the next attempt of a request
    /// whose answer was lost is answered, and doesn't count.
    /// </summary>
    public HashSet<int> LosesAnswersTo { get; } = [];

    /// <summary>
    /// The requests with these numbers, counting as <see cref="LosesAnswersTo"/> does, are lost on the way to the server, once:
    /// it never hears of them, and the next attempt reaches it.
    /// </summary>
    public HashSet<int> LosesRequests { get; } = [];

    /// <summary>Hears each packet as it goes out.</summary>
    public event Action<JsonMap>? Sending;

    /// <summary>The open sockets are cut as the packets with these numbers go out.</summary>
    public HashSet<int> CutsSocketsAt { get; } = [];

    /// <summary>How many packets have been sent: bootstrap, login, table and command requests and their attempts.</summary>
    public int Packets => Requests.Count(request => request.Packet != null);

    /// <summary>How many requests have been sent, without the attempts of those whose answers were lost.</summary>
    public int RequestsSent { get; private set; }

    /// <summary>The address and packet of the request lost last, without what each attempt renews.</summary>
    string? lost;

    /// <summary>
    /// Every HTTP request so far: its address, its packet if it has one, and the server's answer to a packet if it had one,
    /// decrypted, even when it was lost on the way back.
    /// </summary>
    public List<(string Url, JsonMap? Packet, string? Answer)> Requests { get; } = [];

    public IEnumerable<long> Commands => Requests.Select(request => request.Packet?.Get<long>("cc") ?? 0).Where(cc => cc != 0);

    /// <summary>Ends the open socket connections, as a lost network would, or unheard, as the end of a process.</summary>
    public void DropSockets(bool heard = true)
    {
        foreach (var (link, report) in links)
        {
            link.Dispose();
            if (heard) report(new(SocketEventKind.Disconnected));
        }

        links.Clear();
    }

    public Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        var packet = Client.CryptoManager.DecryptString(call.Form?[PacketCipher.FormField]);
        Requests.Add((call.Url, packet == null ? null : Json.ParseMap(packet), null));
        int index = Requests.Count - 1;
        if (Requests[index].Packet is { } sent) Sending?.Invoke(sent);
        if (packet != null && CutsSocketsAt.Contains(Packets)) DropSockets();
        bool drops = false;
        if (Requests[index].Packet is { } attempt)
        {
            string request = call.Url + Json.Write(attempt.Where(key => key.Key is not ("se" or "CTS")).ToDictionary());
            if (request != lost && ++RequestsSent is var number && (LosesAnswersTo.Contains(number) || LosesRequests.Contains(number)))
                (drops, lost) = (true, request);
        }

        var fault = !drops ? call.Url.Contains(FaultOnly) ? Fault : Fault.None
            : LosesAnswersTo.Contains(RequestsSent) ? Fault.Dropped : Fault.Down;
        if (fault == Fault.Stalled) return Stall(call, abort);
        if (fault == Fault.ErrorStatus) return Task.FromResult(HttpResponse.Status(500, StatusReason));

        // A real exchange is waited for here, so that it takes no virtual time.
        var answer = fault is Fault.None or Fault.Dropped ? Task.Run(() => http.Send(call, progress, abort)).Result : null;
        if (packet != null && answer != null)
            Requests[index] = Requests[index] with { Answer = Client.CryptoManager.DecryptString(answer.Text) };
        string? body = fault switch
        {
            Fault.Garbage => "<html>Please sign in to this network</html>",
            Fault.WrongKey => Stranger.EncryptAES256("""{"rc":0,"rd":{}}"""),
            _ => null,
        };
        if (fault == Fault.None) return Task.FromResult(answer!);
        if (http is not InMemoryTransport && fault != Fault.Down)
            return Task.FromResult(Task.Run(() => BadPeer.Answer(http, call, body ?? answer!.Text, breaksOff: body == null))
                .Result);
        return Task.FromResult(body == null ? HttpResponse.Failed(HttpState.Error) : HttpResponse.Ok(body));
    }

    /// <summary>Times out the stalled requests whose silence has lasted as long as they allow, on the game's clock.</summary>
    internal void Tick()
    {
        // Called every frame, the bench's too: it allocates nothing.
        for (int i = 0; i < stalls.Count;)
        {
            if (Clock.PreciseRealTime < stalls[i].Deadline) { i++; continue; }
            var answer = stalls[i].Answer;
            stalls.RemoveAt(i);
            answer.TrySetResult(HttpResponse.Failed(HttpState.TimedOut));
        }
    }

    Task<HttpResponse> Stall(HttpCall call, CancellationToken abort)
    {
        var answer = new TaskCompletionSource<HttpResponse>();
        abort.Register(() => answer.TrySetResult(HttpResponse.Failed(HttpState.Aborted)));
        stalls.Add((Clock.PreciseRealTime + call.Timeout, answer));
        return answer.Task;
    }

    public ISocketLink Open(string url, Action<SocketEvent> report)
    {
        if (Fault == Fault.Down && url.Contains(FaultOnly))
        {
            report(SocketEvent.Failed("The line is down."));
            return new DeadLink();
        }

        links.Add((sockets.Open(url, report), report));
        return links[^1].Link;
    }

    internal void Connect(IHttpTransport newHttp, ISocketTransport newSockets) => (http, sockets) = (newHttp, newSockets);

    sealed class DeadLink : ISocketLink
    {
        public void Emit(string name, string text) { }

        public void Dispose() { }
    }
}
