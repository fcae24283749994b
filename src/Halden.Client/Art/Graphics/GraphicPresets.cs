namespace Halden.Client;

/// <summary>The numbers under which the configuration stores the chosen graphics preset.</summary>
public static class GraphicPresets
{
    public const long Low = 0, Medium = 1, High = 2, Custom = 3;
}
