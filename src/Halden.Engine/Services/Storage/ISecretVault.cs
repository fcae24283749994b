namespace Halden.Engine;

/// <summary>The system's own store of secrets, which keeps them encrypted for this user.</summary>
public interface ISecretVault
{
    /// <summary>The secret of that name, or null when there is none or the store can't be reached.</summary>
    string? Read(string name);

    /// <summary>False when the store refused it or can't be reached.</summary>
    bool Write(string name, string secret);

    void Delete(string name);
}
