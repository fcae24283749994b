/*
 * Stores named secrets through the native credential calls of advapi32. Read, Write and Delete
 * must use the same name and the Generic type to reach the same entry. Secrets cross as UTF-8
 * bytes with a separate length, and each block of native memory is released in a finally by the
 * call that matches its origin: CredFree for what Windows returned, FreeHGlobal for what Write
 * allocated.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Halden.Desktop;

/// <summary>The credential manager of Windows, which keeps generic credentials encrypted for this user.</summary>
sealed class WindowsCredentialVault : ISecretVault
{
    const uint Generic = 1, PersistLocalMachine = 2;

    /// <summary>
    /// Order and types of the fields follow the native CREDENTIALW structure; moving one would
    /// shift all that come after it.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, CharSet = CharSet.Unicode)]
    struct Credential
    {
        public uint Flags, Type;
        public string TargetName;
        public string? Comment;
        public uint LastWrittenLow, LastWrittenHigh;
        public uint CredentialBlobSize;
        public IntPtr CredentialBlob;
        public uint Persist, AttributeCount;
        public IntPtr Attributes;
        public string? TargetAlias, UserName;
    }

    public string? Read(string name)
    {
        // A missing entry and any other failure both give null.
        if (!CredReadW(name, Generic, 0, out var found)) return null;
        try
        {
            var credential = Marshal.PtrToStructure<Credential>(found);
            // The size counts bytes, not characters, and the copy must be made before CredFree
            // releases the block that holds them.
            var blob = new byte[credential.CredentialBlobSize];
            Marshal.Copy(credential.CredentialBlob, blob, 0, blob.Length);
            return Encoding.UTF8.GetString(blob);
        }
        finally
        {
            CredFree(found);
        }
    }

    public bool Write(string name, string secret)
    {
        var blob = Encoding.UTF8.GetBytes(secret);
        // At least one byte, so that an empty secret still has a buffer; the size passed on stays
        // 0.
        var buffer = Marshal.AllocHGlobal(Math.Max(1, blob.Length));
        try
        {
            Marshal.Copy(blob, 0, buffer, blob.Length);
            var credential = new Credential
            {
                Type = Generic, TargetName = name, CredentialBlobSize = (uint)blob.Length, CredentialBlob = buffer,
                Persist = PersistLocalMachine, UserName = Environment.UserName,
            };
            // An entry that already has this name and type is replaced.
            return CredWriteW(ref credential, 0);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    /// <summary>
    /// The result is dropped, so deleting a name that isn't stored passes silently.
    /// </summary>
    public void Delete(string name) => CredDeleteW(name, Generic, 0);

    [DllImport("advapi32", CharSet = CharSet.Unicode, SetLastError = true)]
    static extern bool CredReadW(string target, uint type, uint flags, out IntPtr credential);

    [DllImport("advapi32", CharSet = CharSet.Unicode, SetLastError = true)]
    static extern bool CredWriteW(ref Credential credential, uint flags);

    [DllImport("advapi32", CharSet = CharSet.Unicode, SetLastError = true)]
    static extern bool CredDeleteW(string target, uint type, uint flags);

    [DllImport("advapi32")]
    static extern void CredFree(IntPtr buffer);
}
