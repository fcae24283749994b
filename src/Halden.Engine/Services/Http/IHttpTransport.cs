using System.Text;

namespace Halden.Engine;

/// <summary>Carries one HTTP exchange. Failures are results, not exceptions; progress may come from any thread.</summary>
public interface IHttpTransport
{
    Task<HttpResponse> Send(HttpCall call, Action<float> progress, CancellationToken abort);
}

/// <summary>One attempt: a url-encoded POST of the form, or a GET when there is none. Time-outs are in seconds.</summary>
public sealed record HttpCall(string Url, IReadOnlyDictionary<string, string>? Form, float ConnectTimeout, float Timeout);

/// <summary>How an exchange ended. Finished means that the server answered, with whatever status.</summary>
public enum HttpState { Finished, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <summary>The end of an exchange.</summary>
public sealed record HttpResponse(HttpState State, int StatusCode, string Message, byte[] Data)
{
    public bool IsSuccess => State == HttpState.Finished && StatusCode is >= 200 and <= 299 or 304;

    public string Text => Encoding.UTF8.GetString(Data);

    public static HttpResponse Ok(string text) => Ok(Encoding.UTF8.GetBytes(text));

    public static HttpResponse Ok(byte[] data) => new(HttpState.Finished, 200, "OK", data);

    public static HttpResponse Status(int code, string message) => new(HttpState.Finished, code, message, []);

    public static HttpResponse Failed(HttpState state, string? message = null) => new(state, 0, message ?? state.ToString(), []);
}
