namespace Halden.Shared;

/// <summary>A bootstrap, login or command reply: result code (0 is success), result data and the server's clock.</summary>
public sealed class Envelope<T>
{
    public long rc;
    public T? rd;
    public double ts;
}

/// <summary>The result codes that mean the same for every feature. Any other shows the term "msg_error_" + code.</summary>
public static class ProtocolCode
{
    public const long Success = 0;
    public const long SessionOff = 101;
    public const long BadRequest = 103;
    public const long LoginRefused = 110;
    public const long Ignored = 222;
    public const long ServerError = 9999;

    /// <summary>The account to link already has a nation. Handed to the requester as data.</summary>
    public const long AccountInUse = 102101;
    public const long IgnoredClanRequest = 201103;
}

/// <summary>Keys of a command's packet beside those of the command itself.</summary>
public static class PacketKey
{
    /// <summary>
    /// Names one request, the same in every attempt, so that a server can tell an attempt from a new request and answer it
    /// as it answered the first. A server that doesn't know the key ignores it.
    /// </summary>
    public const string RequestId = "req_id";
}
