using System.Text;
using System.Text.Json;

namespace Halden.Server;

/// <summary>The answer to an HTTP request.</summary>
public readonly record struct HttpAnswer(int Status, byte[] Body, string ContentType = HttpAnswer.Text)
{
    public const string Text = "text/plain; charset=utf-8", Binary = "application/octet-stream";
}

// The HTTP endpoints. A packet is always answered with status 200, because any other status quits the client.
partial class GameServer
{
    public const int LongestPacket = 256 * 1024;

    internal const string ApiPath = "api", DataPath = "data";
    const string BootstrapPath = "urlInfo.php", LoginPath = "login", FilesPath = "files/";
    const int Ok = 200, NotFound = 404;

    /// <summary>
    /// Answers a request for a path (unescaped, without the query), with the "packet" field of its form if any, from an
    /// address of the network (none from within the process).
    /// </summary>
    public HttpAnswer Handle(string path, string? packet, string? from = null)
    {
        path = path.TrimStart('/');
        if (path.StartsWith(FilesPath, StringComparison.Ordinal))
        {
            string? file = options.Content.Find(path[FilesPath.Length..]);
            return File.Exists(file) ? new(Ok, File.ReadAllBytes(file), HttpAnswer.Binary) : new(NotFound, []);
        }

        Func<JsonMap, string>? endpoint = path switch
        {
            BootstrapPath => _ =>
                Success(new ConnectionDTO { login_url = Address + LoginPath, bundle_url = Address + FilesPath }),
            LoginPath => post => Transact(world => Success(Login.Answer(world.Coming(from), post))),
            DataPath => post => options.Tables.Write(post.Get<List<string?>>("type") ?? throw new Refusal(ResultCode.BadRequest)),
            ApiPath => post => Transact(world => RunCommand(world.Coming(from), post)),
            _ => null,
        };
        if (endpoint == null) return new(NotFound, []);
        return new(Ok, Encoding.ASCII.GetBytes(options.Cipher.EncryptAES256(Answer(endpoint, packet))));
    }

    string Answer(Func<JsonMap, string> endpoint, string? packet)
    {
        try
        {
            string? text = packet?.Length <= LongestPacket ? options.Cipher.DecryptAES256(packet) : null;
            return Json.TryRead(text, out JsonMap? post) ? endpoint(post) : Failure(ResultCode.BadRequest);
        }
        catch (Exception error)
        {
            return Failure(CodeOf(error));
        }
    }

    string RunCommand(World world, JsonMap post)
    {
        var account = Account.Authenticate(world, post.Get<long>("user_no"), post.Get<string>("se"));
        long cc = post.Get<long>("cc");
        string? id = post.Get<string>(PacketKey.RequestId);
        if (Answered.Again(world, account.UserNo, id, cc, Time) is { } again) return again;
        var handler = CommandHandler.Find(cc) ?? throw new Refusal(ResultCode.UnknownCommand);
        var player = world.FindPlayer(account.UserNo);

        // The client announces the level-ups that came after this stamp; only a load has any that it hasn't seen happen.
        if (handler.Number != EntryCommands.LoadUserData) player?.Nation.last_api_time = world.Now;
        var reply = handler.Run(world, account, post.Get<JsonMap>("cd") ?? []);
        world.Settle();
        if (world.FindPlayer(account.UserNo) is { } sender) Hooks.Run(Moment.Reply, sender, reply);
        string text = Success(reply.Values);
        Answered.Remember(world, account.UserNo, id, cc, text);
        player?.Nation.last_api_time = world.Now;
        return text;
    }

    long CodeOf(Exception error)
    {
        if (error is Refusal refusal) return refusal.Code;
        if (error is JsonException or OverflowException) return ResultCode.BadRequest;
        options.Report(error);
        return ResultCode.ServerError;
    }

    string Success(object data) => Json.Write(new Envelope<object> { rd = data, ts = Time });

    string Failure(long code) => Json.Write(new Envelope<object> { rc = code, rd = new JsonMap(), ts = Time });
}
