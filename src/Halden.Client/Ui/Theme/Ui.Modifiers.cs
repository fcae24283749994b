using System.Diagnostics.CodeAnalysis;

namespace Halden.Client;

// Each modifier changes a piece and answers it, so that they chain.
partial class Ui
{
    /// <summary>
    /// Hands the piece, or the first such behaviour in it, to a field. A missing behaviour is added to the piece.
    /// </summary>
    public static SceneObject As<T>(this SceneObject piece, [NotNull] out T? field) where T : Behaviour, new()
    {
        field = piece.GetInChildren<T>(includeInactive: true) ?? piece.Add<T>();
        return piece;
    }

    public static SceneObject As(this SceneObject piece, out SceneObject field) => field = piece;

    /// <summary>Hands the piece's own widget to a field, so that the whole piece can be faded or anchored to.</summary>
    public static SceneObject As(this SceneObject piece, out Widget field)
    {
        field = piece.GetOrAdd<Widget>();
        return piece;
    }

    /// <summary>Hands a label to a field that fills it by position; one without parameters gets a single one.</summary>
    public static SceneObject As(this SceneObject piece, out LocalizationParamsManager field)
    {
        field = piece.GetInChildren<Label>(includeInactive: true)!.Object.GetOrAdd<LocalizationParamsManager>();
        if (field.Parameters.Count == 0) field.Parameters.Add(new("value"));
        return piece;
    }

    /// <summary>Adds the piece's first such behaviour to a list field.</summary>
    public static SceneObject Into<T>(this SceneObject piece, List<T> list) where T : Behaviour, new()
    {
        piece.As(out T member);
        list.Add(member);
        return piece;
    }

    public static SceneObject Into(this SceneObject piece, List<SceneObject> list)
    {
        list.Add(piece);
        return piece;
    }

    /// <summary>Changes the piece's first such behaviour, for whatever has no modifier of its own.</summary>
    public static SceneObject Set<T>(this SceneObject piece, Action<T> change) where T : Behaviour, new()
    {
        change(piece.GetInChildren<T>(includeInactive: true) ?? piece.Add<T>());
        return piece;
    }

    public static SceneObject Named(this SceneObject piece, string name)
    {
        piece.Name = name;
        return piece;
    }

    public static SceneObject Hidden(this SceneObject piece)
    {
        piece.SetActive(false);
        return piece;
    }

    public static SceneObject Size(this SceneObject piece, int width, int height) => piece.Width(width).Height(height);
    public static SceneObject Width(this SceneObject piece, int width) => piece.Boxed(box => box.Width = width);
    public static SceneObject Height(this SceneObject piece, int height) => piece.Boxed(box => box.Height = height);
    public static SceneObject MinWidth(this SceneObject piece, int width) => piece.Boxed(box => box.MinWidth = width);
    public static SceneObject MinHeight(this SceneObject piece, int height) => piece.Boxed(box => box.MinHeight = height);
    public static SceneObject Grow(this SceneObject piece, float share = 1) => piece.Boxed(box => box.Grow = share);
    public static SceneObject Gap(this SceneObject piece, int gap) => piece.Boxed(box => box.Gap = gap);
    public static SceneObject Pad(this SceneObject piece, int x, int? y = null) =>
        piece.Boxed(box => box.Padding = new(x, y ?? x));
    public static SceneObject Align(this SceneObject piece, Pivot side) => piece.Boxed(box => box.Align = side);
    public static SceneObject KeepsSpace(this SceneObject piece) => piece.Boxed(box => box.KeepsSpace = true);

    /// <summary>Gathers a row's or column's children in its middle.</summary>
    public static SceneObject Middle(this SceneObject piece) => piece.Boxed(box => box.Justify = 0.5f);

    public static SceneObject AtEnd(this SceneObject piece) => piece.Boxed(box => box.Justify = 1);

    /// <summary>Takes the piece out of the flow and puts it at a corner or side of its parent, shifted right and up.</summary>
    public static SceneObject Pin(this SceneObject piece, Pivot side, float x = 0, float y = 0) =>
        piece.Align(side).Boxed(box => box.Pin = new(x, y));

    /// <summary>Puts a pinned piece, such as a badge, back in its parent's flow, beside what comes before it.</summary>
    public static SceneObject Unpinned(this SceneObject piece) => piece.Boxed(box => (box.Pin, box.Align) = (null, null));

    /// <summary>Takes the piece out of the flow and lays it over the whole of its parent.</summary>
    public static SceneObject Cover(this SceneObject piece) => piece.Boxed(box => box.Pin = Vector2.Zero);

    /// <summary>Pins the piece to a corner or side of a screen, the usual margin away from its edges.</summary>
    public static SceneObject Dock(this SceneObject piece, Pivot side, float x = 0, float y = 0) =>
        piece.Pin(side, x + (1 - 2 * side.Offset().X) * Theme.ScreenMargin, y + (1 - 2 * side.Offset().Y) * Theme.ScreenMargin);

    /// <summary>Gives the piece a background, or changes the one it has.</summary>
    public static SceneObject Back(this SceneObject piece, string sprite, Color color)
    {
        var back = piece.GetOrAdd<Sprite>();
        (back.SpriteName, back.Color) = (sprite, color);
        return piece;
    }

    /// <summary>
    /// Gives the piece a see-through background: a plate laid under its content, since the piece's own alpha would fade
    /// everything on it too.
    /// </summary>
    public static SceneObject Veil(this SceneObject piece, string sprite, Color color)
    {
        var veil = Plate(sprite, color).Named("Veil").Cover();
        piece.With(veil);
        veil.SiblingIndex = 0;
        return piece;
    }

    public static SceneObject BlocksTaps(this SceneObject piece)
    {
        piece.GetOrAdd<Widget>().FitCollider();
        return piece;
    }

    /// <summary>Puts the piece in a panel of its own: at a depth, or just above what comes before it.</summary>
    public static SceneObject Layered(this SceneObject piece, int depth = 0) => piece.With(new Panel { Depth = depth });

    public static SceneObject Tint(this SceneObject piece, Color color) => piece.Set<Widget>(widget => widget.Color = color);
    public static SceneObject Muted(this SceneObject piece) => piece.Tint(Theme.Muted);
    public static SceneObject FontSize(this SceneObject piece, int size) => piece.Set<Label>(label => label.FontSize = size);
    public static SceneObject Small(this SceneObject piece) => piece.FontSize(14);
    public static SceneObject Bold(this SceneObject piece) => piece.Set<Label>(label => label.Font = Font.SemiBold);
    public static SceneObject Centred(this SceneObject piece) =>
        piece.Set<Label>(label => label.Alignment = TextAlignment.Center);
    public static SceneObject RightAligned(this SceneObject piece) =>
        piece.Set<Label>(label => label.Alignment = TextAlignment.Right);
    /// <summary>
    /// For what a player wrote, a name or a mail: drawn as it stands, brackets, small letters and all, never as mark-up,
    /// even in a title's place.
    /// </summary>
    public static SceneObject Plain(this SceneObject piece) =>
        piece.Set<Label>(label => (label.UsesMarkup, label.UpperCase) = (false, false));

    /// <summary>Cuts a line that is too long for its room with an ellipsis, as a name in a row.</summary>
    public static SceneObject Ellipsis(this SceneObject piece) => piece.Set<Label>(label => label.Overflow = TextOverflow.Ellipsis);

    public static SceneObject TopAligned(this SceneObject piece) =>
        piece.Set<Label>(label => label.VerticalAlignment = VerticalAlignment.Top);

    /// <summary>For text that lies straight on a scene.</summary>
    public static SceneObject Outlined(this SceneObject piece) => piece.Set<Label>(label => label.Effect = TextEffect.Outline);

    public static SceneObject Capitals(this SceneObject piece, int size) =>
        piece.Set<Label>(label => (label.Font, label.FontSize, label.UpperCase, label.LetterSpacing) = (Font.CondensedBold, size,
            true, 0.5f));

    public static SceneObject Wrap(this SceneObject piece, int maxLines = 0) =>
        piece.Set<Label>(label => (label.MaxLines, label.Require<Box>().Wraps) = (maxLines, true));

    /// <summary>Works out the sizes of a piece that stands by itself. Windows and screens do it themselves.</summary>
    public static SceneObject Arranged(this SceneObject piece) => piece.Boxed(box => box.Arrange());

    static T Require<T>(this Behaviour behaviour) where T : class => behaviour.Object.Require<T>();

    static SceneObject Boxed(this SceneObject piece, Action<Box> change)
    {
        change(piece.GetOrAdd<Box>());
        return piece;
    }
}
