using System.Diagnostics.CodeAnalysis;

namespace Halden.Server;

/// <summary>Ends a command with a <see cref="ResultCode"/>, undoing whatever it had changed.</summary>
public sealed class Refusal(long code) : Exception($"Refused with code {code}.")
{
    public long Code => code;

    public static void Unless([DoesNotReturnIf(false)] bool condition, long code)
    {
        if (!condition) throw new Refusal(code);
    }

    public static void If([DoesNotReturnIf(true)] bool condition, long code) => Unless(!condition, code);
}
