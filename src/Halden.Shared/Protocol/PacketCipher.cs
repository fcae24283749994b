using System.Security.Cryptography;
using System.Text;

namespace Halden.Shared;

/// <summary>The cipher of every packet in both directions: AES-256-CBC with PKCS#7 padding, written as Base64.</summary>
public sealed class PacketCipher
{
    public const int KeyLength = 32;
    public const int IvLength = 16;

    /// <summary>The only field of a request's form.</summary>
    public const string FormField = "packet";

    readonly byte[] key;
    readonly byte[] iv;

    public PacketCipher(string strKey, string strIv)
    {
        key = Encoding.UTF8.GetBytes(strKey);
        iv = Encoding.UTF8.GetBytes(strIv);
        if (key.Length != KeyLength || iv.Length != IvLength)
            throw new ArgumentException($"The packet key needs {KeyLength} bytes and the IV {IvLength}.");
    }

    /// <summary>A fresh key and IV, for a client and server that have none yet.</summary>
    public static (string Key, string Iv) NewSecrets()
    {
        const string alphabet = "abcdefghijklmnopqrstuvwxyz0123456789";
        return (RandomNumberGenerator.GetString(alphabet, KeyLength), RandomNumberGenerator.GetString(alphabet, IvLength));
    }

    public string EncryptAES256(string plain)
    {
        using var aes = NewAes();
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(plain), iv));
    }

    /// <summary>Null when the text wasn't made with this key.</summary>
    public string? DecryptAES256(string? encrypted)
    {
        if (string.IsNullOrEmpty(encrypted)) return null;
        using var aes = NewAes();
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(encrypted), iv));
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            return null;
        }
    }

    Aes NewAes()
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
