namespace Halden.Client;

// The pieces of the map's popups and labels.
partial class Ui
{
    const int MapButtonSize = 84, MapLabelHeight = 24;

    /// <summary>
    /// The root of a popup that stands on a map object. Its pieces are placed from that object with <see cref="Above"/>.
    /// </summary>
    public static SceneObject MapPopup(params IEnumerable<SceneObject> pieces) =>
        new SceneObject { Layer = Layers.Ui }.With(new Panel { Depth = Theme.PopupDepth })
            .With(new AlphaTween { From = 0, To = 1, Duration = 0.15f }).With(pieces);

    /// <summary>Puts a piece's middle so far above its anchor.</summary>
    public static SceneObject Above(this SceneObject piece, float y) => piece.Arranged().At(0, y);

    /// <summary>A row of <see cref="MapButton"/>s, clear of the object below it.</summary>
    public static SceneObject MapButtons(params IEnumerable<SceneObject> buttons) => Row(buttons).Middle().Above(150);

    public static SceneObject MapButton(string sprite, string term, Action? onClick, Color? color = null) =>
        MenuButton(sprite, term, onClick, MapButtonSize).Set<Box>(box => box.Object.Child(0).Tint(color ?? Theme.Accent));

    /// <summary>A label of a map object: its first line is centred on the origin, and the others hang below.</summary>
    public static SceneObject MapLabel(params IEnumerable<SceneObject> lines)
    {
        const int width = 360, height = 120;
        var column = Column(lines.Select(line => line.Align(Pivot.Center))).Gap(2).Size(width, height);
        return new SceneObject { Layer = Layers.Ui }.With(column.Above((MapLabelHeight - height) / 2));
    }

    /// <summary>A line of a <see cref="MapLabel"/>. Taps go through it to the map.</summary>
    public static SceneObject MapTag(params IEnumerable<SceneObject> parts) =>
        Row(parts).Back("glass", Color.White).Gap(6).Pad(8, 0).Height(MapLabelHeight);
}
