namespace Halden.Client;

/// <summary>A button whose caption and glyphs turn grey with its plate while it is disabled.</summary>
public sealed class ThemedButton : UIButtonHalden
{
    public readonly List<Widget> Inked = [];
    public Color Ink;

    /// <summary>The caption's colour while disabled, for a button whose disabled state means chosen.</summary>
    public Color DisabledInk = Theme.Disabled;

    public override void SetState(ButtonState state, bool immediate)
    {
        base.SetState(state, immediate);
        var (from, to) = state == ButtonState.Disabled ? (Ink, DisabledInk) : (DisabledInk, Ink);
        // A colour that the screen chose itself, such as a red price, stays.
        foreach (var widget in Inked)
            if (widget.Color == from) widget.Color = to;
    }
}
