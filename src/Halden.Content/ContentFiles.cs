using SkiaSharp;

namespace Halden.Content;

/// <summary>The files of the content folder, which are compiled in. Recipes may read those under "data/".</summary>
public static class ContentFiles
{
    internal static readonly SKTypeface TitleFont = SKTypeface.FromStream(Open("title.ttf"));

    public static IEnumerable<string> Under(string folder) =>
        Names.Where(name => name.StartsWith(folder)).Order(StringComparer.Ordinal);

    public static string Text(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    static string[] Names => typeof(ContentFiles).Assembly.GetManifestResourceNames();

    static Stream Open(string path) =>
        typeof(ContentFiles).Assembly.GetManifestResourceStream(path)
            ?? throw new FileNotFoundException($"content/{path} is missing");
}
