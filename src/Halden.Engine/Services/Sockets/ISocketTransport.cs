namespace Halden.Engine;

/// <summary>Makes single Socket.IO connections; retrying is the business of <see cref="SocketClient"/>.</summary>
public interface ISocketTransport
{
    /// <summary>Starts connecting. What happens is reported in order, from any thread, even before this returns.</summary>
    ISocketLink Open(string url, Action<SocketEvent> report);
}

/// <summary>One connection; disposing closes it.</summary>
public interface ISocketLink : IDisposable
{
    void Emit(string name, string text);
}

/// <summary>Failed and Disconnected both end a link.</summary>
public enum SocketEventKind { Connected, Message, Failed, Disconnected }

/// <summary>A happening on a link. The text is a message's only argument, or the reason of a failure.</summary>
public readonly record struct SocketEvent(SocketEventKind Kind, string Name = "", string? Text = null)
{
    public static SocketEvent Message(string name, string? text) => new(SocketEventKind.Message, name, text);

    public static SocketEvent Failed(string reason) => new(SocketEventKind.Failed, Text: reason);
}
