namespace Halden.Server;

/// <summary>
/// The requests that a player's client has had done lately, and the answers to them. A client whose answer was lost sends
/// the request again, under the same id, and a packet caught on the way may be sent again by anybody: either is answered
/// as the first time, so that the work is not done twice.
/// </summary>
/// <remarks>
/// Ids are kept far longer than answers, which can be large: a request whose answer has been let go is refused, not run.
/// </remarks>
sealed class Answered
{
    const int KeptIds = 512, KeptAnswers = 4;

    /// <summary>The newest last.</summary>
    public List<Request> Done = [];

    public sealed record Request(string Id, long Command, string? Envelope);

    /// <summary>The answer to a request that was done already, or null.</summary>
    /// <exception cref="Refusal">It was done so long ago that its answer is gone.</exception>
    public static string? Again(World world, long userNo, string? id, long command, double now)
    {
        if (id == null || world.Store.Find<Answered>(userNo)?.Done.FindLast(done => done.Id == id) is not { } done) return null;
        Refusal.Unless(done.Command == command && done.Envelope != null, ResultCode.BadRequest);
        var envelope = Json.ParseMap(done.Envelope);
        envelope["ts"] = now;
        return Json.Write(envelope);
    }

    public static void Remember(World world, long userNo, string? id, long command, string envelope)
    {
        if (id == null) return;
        var done = (world.Store.Find<Answered>(userNo) ?? world.Store.Put(userNo, new Answered())).Done;
        done.Add(new(id, command, envelope));
        if (done.Count > KeptIds) done.RemoveRange(0, done.Count - KeptIds);
        if (done.Count > KeptAnswers) done[^(KeptAnswers + 1)] = done[^(KeptAnswers + 1)] with { Envelope = null };
    }
}
