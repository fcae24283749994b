namespace Halden.Client;

/// <summary>The data files that are compiled into the client rather than served.</summary>
public static class BuiltInTexts
{
    /// <summary>Null when the client has no text of that name.</summary>
    public static string? Load(string name)
    {
        using var stream = typeof(BuiltInTexts).Assembly.GetManifestResourceStream(name);
        return stream == null ? null : new StreamReader(stream).ReadToEnd();
    }
}
