namespace Halden.Client;

/// <summary>The packet cipher with the launcher's key. Whatever fails gives null.</summary>
public static class CryptoManager
{
    public static string? EncryptString(string text) => ClientSettings.Cipher?.EncryptAES256(text);

    public static string? DecryptString(string? text) => ClientSettings.Cipher?.DecryptAES256(text);
}
