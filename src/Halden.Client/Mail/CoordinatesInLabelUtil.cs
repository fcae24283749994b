using System.Text.RegularExpressions;

namespace Halden.Client;

/// <summary>Makes links of the places that a report names, and finds the one that was tapped.</summary>
public static partial class CoordinatesInLabelUtil
{
    /// <summary>A word ends at a comma, so a tap on a link's first half is tried again further right.</summary>
    static readonly float[] TapShifts = [0, 25, 50];

    public static MatchCollection? GetCoordinatesMatchCollection(string? text) => Matches(Plain(), text);
    public static MatchCollection? GetCoordinatedMatchCollection(string? text) => Matches(Link(), text);
    public static string? GetCoordinatedText(string? text) =>
        text is null ? null : Plain().Replace(text, Link("$1,$2"));

    /// <summary>A tappable place in a label: underlined, in the theme's green.</summary>
    internal static string Link(string text) => $"[u][5BE3B0]{text}[-][/u]";

    /// <summary>The tile of the link under the pointer, or 0.</summary>
    public static long GetPlanetNoInClickedLabel(Label label)
    {
        if (Planet_Panel.instance == null) return 0;
        var tapped = Pointer.PositionIn(label.Object);
        foreach (var shift in TapShifts)
        {
            if (GetCoordinatedMatchCollection(label.WordAt(tapped + new Vector2(shift, 0))) is [.., var last])
                return WorldUtil.GetWorldNo(int.Parse(last.Groups[1].Value), int.Parse(last.Groups[2].Value));
        }
        return 0;
    }

    static MatchCollection? Matches(Regex pattern, string? text) =>
        pattern.Matches(text ?? "") is { Count: > 0 } found ? found : null;

    [GeneratedRegex("(X:[0-9]{1,3}) (Y:[0-9]{1,3})")] private static partial Regex Plain();
    [GeneratedRegex("X:([0-9]{1,3}),Y:([0-9]{1,3})")] private static partial Regex Link();
}
