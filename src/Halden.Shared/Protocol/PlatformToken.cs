using System.Security.Cryptography;
using System.Text;

namespace Halden.Shared;

/// <summary>The proof of a local platform account: a random secret from which the account's id can be worked out.</summary>
public static class PlatformToken
{
    const int Length = 64, IdDigits = 10;

    public static string New() => RandomNumberGenerator.GetHexString(Length);

    /// <summary>Identifies the account without giving its token away.</summary>
    public static string Fingerprint(LOGIN_TYPE type, string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{type}:{token}")));

    public static string IdOf(LOGIN_TYPE type, string token) => $"pilot-{Fingerprint(type, token)[..IdDigits]}@local";

    public static bool Proves(LOGIN_TYPE type, string id, string token) =>
        type is LOGIN_TYPE.GOOGLE or LOGIN_TYPE.FACEBOOK && token.Length == Length && id == IdOf(type, token);
}
