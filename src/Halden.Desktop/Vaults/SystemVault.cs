namespace Halden.Desktop;

/// <summary>Finds the system's credential store, where this machine has one that answers.</summary>
static class SystemVault
{
    public static ISecretVault? Find() =>
        OperatingSystem.IsWindows() ? new WindowsCredentialVault()
        : OperatingSystem.IsLinux() ? SecretServiceVault.Find()
        : null;
}
