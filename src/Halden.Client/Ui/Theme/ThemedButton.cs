namespace Halden.Client;

/// <summary>A button whose caption and glyphs turn grey with its plate while it is disabled.</summary>
public sealed class ThemedButton : UIButtonHalden
{
    public readonly List<Widget> Inked = [];
    public Color Ink;

    /// <summary>Pieces in colours of their own, such as a menu entry's accent glyph, which grey too and then take theirs back.</summary>
    readonly List<(Widget Widget, Color Own)> greyed = [];

    /// <summary>The caption's colour while disabled, for a button whose disabled state means chosen.</summary>
    public Color DisabledInk = Theme.Disabled;

    /// <summary>Paints the plate (null for its own colour) and the captions that keep the ink, as a kind of button would be.</summary>
    public void Repaint(Color? plate, Color ink)
    {
        NormalColor = plate;
        foreach (var widget in Inked)
            if (widget.Color == Ink) widget.Color = ink;
        Ink = ink;
        SetState(IsEnabled ? ButtonState.Normal : ButtonState.Disabled, immediate: true);
    }

    public void Greys(SceneObject piece) => greyed.Add((piece.Require<Widget>(), piece.Require<Widget>().Color));

    public override void SetState(ButtonState state, bool immediate)
    {
        base.SetState(state, immediate);
        var (from, to) = state == ButtonState.Disabled ? (Ink, DisabledInk) : (DisabledInk, Ink);
        // A colour that the screen chose itself, such as a red price, stays.
        foreach (var widget in Inked)
            if (widget.Color == from) widget.Color = to;
        foreach (var (widget, own) in greyed) widget.Color = state == ButtonState.Disabled ? DisabledInk : own;
    }
}
