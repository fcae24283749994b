using System.Text.RegularExpressions;

namespace Halden.Client;

/// <summary>The link to the game's HTTP servers: a queue that sends one request at a time, the session, the clock.</summary>
public sealed partial class ServerConnecter : SingletonBase<ServerConnecter>
{
    const float TableRetryDelay = 1;

    readonly List<RequestObjectBase> requestObjectList = [];

    /// <summary>The request on the wire, or the one whose retry or maintenance notice holds the queue.</summary>
    RequestObjectBase? inFlight;

    public bool IsIdle => requestObjectList.Count == 0;

    /// <summary>Whether a command of that number waits in the queue or for its answer, its retry offer included.</summary>
    public bool Awaits(long cc) => requestObjectList.Exists(request => request is RequestAPI command && command.GetCC() == cc);

    /// <summary>Answers a command without the server, as the tutorial does. The reply is a plain envelope.</summary>
    public void AnswerLocally(RequestAPI request, string reply) => OnReplyText(request, reply);

    internal void Enqueue(RequestObjectBase request)
    {
        if (request is RequestAPI command && TutorialManager.AnswerInstead(command)) return;
        if (requestObjectList.Exists(request.Repeats))
        {
            SetLog("[REQUEST-Cancel]", request, request.GetPostDataString());
            return;
        }
        requestObjectList.Add(request);
        StartNext();
        if (inFlight != request) SetLog("[REQUEST-Wait]", request, request.GetPostDataString());
    }

    internal void OnSendRequestFinished(RequestObjectBase request, HttpResponse response)
    {
        if (response.State != HttpState.Finished)
        {
            OnTransportFailed(request);
            return;
        }
        if (request is not RequestConnection || !response.IsSuccess) HideWaiting();
        if (response.IsSuccess)
        {
            OnReplyText(request, CryptoManager.DecryptString(response.Text) ?? "");
            return;
        }
        string Message(string reason) => "Send - Request Finished Successfully, but the server sent an error. "
            + $"Status Code: {response.StatusCode}-{reason}";
        // The reason is the server's own words, shown as they came.
        ShowBlockingMessage(Message(Markup.Escape(response.Message)), App.Quit);
        Finish(request);
        SetLog("[RESPONSE ERROR]", request, Message(response.Message));
    }

    /// <summary>Writes a line of the debug log, without its secrets.</summary>
    internal static void SetLog(string what, RequestObjectBase request, string data)
    {
        if (App.IsInstance && App.instance.IsDebug)
            Log.Info($"{what} {request.httpRequest?.Url} <{request.GetType().Name}> Data: {Redact(data)}");
    }

    static string Redact(string json) => SecretValue().Replace(json, "$1***");

    [GeneratedRegex("""("(?:se|token|push_token|sessionvalue)"\s*:\s*")(?:[^"\\]|\\.)*""")]
    private static partial Regex SecretValue();

    void OnReplyText(RequestObjectBase request, string text)
    {
        SetLog("[RESPONSE]", request, text);
        if (request is RequestGameData)
        {
            if (text.AsSpan().Trim() is ['[', .., ']']) Complete(request, text);
            else OnTransportFailed(request);
        }
        else if (Json.TryRead(text, out Envelope<object>? envelope)) OnEnvelope(request, envelope, text);
        // An answer that can't be read, empty or garbled on the way or sealed with another key, says nothing of whether the
        // server did the work: the request is offered again, and a server that did it answers the retry as it did the first.
        else OnTransportFailed(request);
    }

    void OnEnvelope(RequestObjectBase request, Envelope<object> envelope, string text)
    {
        if (envelope.ts != 0) SetServerTime(envelope.ts, request.attemptTime);
        var reply = new Reply(envelope.rd);
        if (request is RequestLogin) OnLoginReply(request, envelope.rc, reply, text);
        else if (request is RequestAPI command) OnCommandReply(command, envelope.rc, reply, text);
        else Complete(request, text);
    }

    void OnCommandReply(RequestAPI request, long rc, Reply reply, string text)
    {
        if (rc == ProtocolCode.Success && request.IsFullLoad && !reply.Has("nation"))
        {
            OnTransportFailed(request);
            return;
        }
        try
        {
            AnnounceMaintenance(reply);
            if (rc == ProtocolCode.Success) CommonAPIResp(request, reply);
        }
        finally
        {
            // A malformed section must not stop the queue for good.
            FinishAndNext(request);
        }
        if (rc != ProtocolCode.Success)
        {
            OnResAPIError(request, rc, text);
            return;
        }
        request.Respond(reply.Text);
        // At once, not when the HUD next looks: the totals of the next reply will hold a level's items already.
        User.TakeLevelRewards();
    }

    void OnTransportFailed(RequestObjectBase request)
    {
        if (request is RequestGameData)
        {
            Log.Info("GameData Timeout ReRequest");
            After(TableRetryDelay, request.HttpSend);
            return;
        }
        HideWaiting();
        OfferRetry(request.HttpSend);
    }

    void Complete(RequestObjectBase request, string data)
    {
        FinishAndNext(request);
        request.Respond(data);
    }

    void FinishAndNext(RequestObjectBase request)
    {
        Finish(request);
        StartNext();
    }

    void Finish(RequestObjectBase request)
    {
        requestObjectList.Remove(request);
        if (inFlight == request) inFlight = null;
    }

    void StartNext()
    {
        if (inFlight != null || IsIdle) return;
        inFlight = requestObjectList[0];
        inFlight.HttpSend();
    }
}
