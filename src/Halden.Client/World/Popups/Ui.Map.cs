namespace Halden.Client;

// The pieces of the map's popups and labels.
partial class Ui
{
    const int MapButtonSize = 84, MapLabelHeight = 24, MapLabelWidth = 360, MapLabelLines = 120;

    /// <summary>
    /// The root of a popup that stands on a map object. Its pieces are placed from that object with <see cref="Above"/>.
    /// </summary>
    public static SceneObject MapPopup(params IEnumerable<SceneObject> pieces) =>
        new SceneObject { Layer = Layers.Ui }.With(new Panel { Depth = Theme.PopupDepth })
            .With(new AlphaTween { From = 0, To = 1, Duration = 0.15f }).With(pieces);

    /// <summary>Puts a piece's middle so far above its anchor.</summary>
    public static SceneObject Above(this SceneObject piece, float y) => piece.Arranged().At(0, y);

    /// <summary>A row of <see cref="MapButton"/>s, clear of the object below it.</summary>
    public static SceneObject MapButtons(params IEnumerable<SceneObject> buttons) =>
        Row(buttons).Middle().Above(150).With(new KeptClearOfNotices());

    public static SceneObject MapButton(string sprite, string term, Action? onClick, Color? color = null) =>
        MenuButton(sprite, term, onClick, MapButtonSize).Set<Box>(box => box.Object.Child(0).Tint(color ?? Theme.Accent));

    /// <summary>A label of a map object: its first line is centred on the origin, and the others hang below.</summary>
    public static SceneObject MapLabel(params IEnumerable<SceneObject> lines)
    {
        var column = Column(lines.Select(line => line.Align(Pivot.Center))).Gap(2).Size(MapLabelWidth, MapLabelLines);
        return new SceneObject { Layer = Layers.Ui }.With(column.Above((MapLabelHeight - MapLabelLines) / 2));
    }

    /// <summary>Lets a <see cref="MapLabel"/>'s lines rise from its origin, the last one centred on it, or hang again.</summary>
    public static void RiseMapLabel(SceneObject label, bool rises)
    {
        if (label.Children.FirstOrDefault()?.Get<Box>() is not { } column || column.Justify == (rises ? 1 : 0)) return;
        column.Justify = rises ? 1 : 0;
        column.Object.LocalPosition = new(0, (rises ? -1 : 1) * (MapLabelHeight - MapLabelLines) / 2f, 0);
        column.Invalidate();
    }

    /// <summary>A line of a <see cref="MapLabel"/>. Taps go through it to the map.</summary>
    public static SceneObject MapTag(params IEnumerable<SceneObject> parts) =>
        Row(parts).Back("glass", Color.White).Gap(6).Pad(8, 0).Height(MapLabelHeight);
}
