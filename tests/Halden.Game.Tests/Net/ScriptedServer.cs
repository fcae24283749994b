using Halden.Client;
using Halden.Engine;
using Halden.Shared;

namespace Halden.Game.Tests;

/// <summary>Both transports, played by the test: it records what the client sends and answers only when told to.</summary>
public sealed class ScriptedServer : IHttpTransport, ISocketTransport
{
    readonly Queue<TaskCompletionSource<HttpResponse>> unanswered = [];
    Action<SocketEvent>? report;

    public PacketCipher Cipher { get; } = new(new('k', PacketCipher.KeyLength), new('v', PacketCipher.IvLength));

    /// <summary>The decrypted packet of every attempt so far.</summary>
    public List<JsonMap> Packets { get; } = [];

    public IEnumerable<long> Commands => Packets.Where(packet => packet.Has("cc")).Select(packet => packet.Get<long>("cc"));

    /// <summary>What was sent on the socket, as "event {json}" with single quotes.</summary>
    public List<string> Emitted { get; } = [];

    public int OpenLinks { get; private set; }

    /// <summary>Tests write JSON with single quotes.</summary>
    public static string Quoted(string json) => json.Replace('\'', '"');

    /// <summary>Answers the oldest open request with an envelope.</summary>
    public void Answer(string rd = "{}", long rc = 0) =>
        AnswerText($"{{'rc':{rc},'rd':{rd},'ts':{ServerConnecter.instance.GetServerTime()}}}");

    public void AnswerText(string text) => Answer(HttpResponse.Ok(Cipher.EncryptAES256(Quoted(text))));

    public void Answer(HttpResponse response)
    {
        unanswered.Dequeue().SetResult(response);
        Network.Poll();
    }

    public void Push(string name, string json) => Report(SocketEvent.Message(name, Quoted(json)));

    /// <summary>Makes something happen on the latest socket link.</summary>
    public void Report(SocketEvent happening)
    {
        Assert.NotNull(report);
        report(happening);
        Network.Poll();
    }

    Task<HttpResponse> IHttpTransport.Send(HttpCall call, Action<float> progress, CancellationToken abort)
    {
        if (call.Form != null) Packets.Add(Json.ParseMap(Cipher.DecryptAES256(Assert.Single(call.Form).Value) ?? ""));
        var answer = new TaskCompletionSource<HttpResponse>();
        unanswered.Enqueue(answer);
        return answer.Task;
    }

    ISocketLink ISocketTransport.Open(string url, Action<SocketEvent> report)
    {
        this.report = report;
        OpenLinks++;
        return new Link(this);
    }

    sealed class Link(ScriptedServer server) : ISocketLink
    {
        public void Emit(string name, string text) => server.Emitted.Add($"{name} {text.Replace('"', '\'')}");

        public void Dispose() => server.OpenLinks--;
    }
}
