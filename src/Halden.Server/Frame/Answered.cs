namespace Halden.Server;

/// <summary>
/// The last request that a player's client had done, and the answer to it. A client whose answer was lost sends the request
/// again, under the same id: the answer is given again, so that the work is not done twice.
/// </summary>
/// <remarks>One a player is enough, as a client has only one request on the wire at a time.</remarks>
sealed class Answered
{
    public string Id = "";
    public long Command;
    public string Envelope = "";

    /// <summary>The answer to a request that was done already, or null.</summary>
    public static string? Again(World world, long userNo, string? id, long command, double now)
    {
        if (id == null || world.Store.Find<Answered>(userNo) is not { } done || done.Id != id || done.Command != command)
            return null;
        var envelope = Json.ParseMap(done.Envelope);
        envelope["ts"] = now;
        return Json.Write(envelope);
    }

    public static void Remember(World world, long userNo, string? id, long command, string envelope)
    {
        if (id != null) world.Store.Put(userNo, new Answered { Id = id, Command = command, Envelope = envelope });
    }
}
