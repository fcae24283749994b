namespace Halden.Client;

/// <summary>A button whose caption and glyphs turn grey with its plate while it is disabled.</summary>
public sealed class ThemedButton : UIButtonHalden
{
    public readonly List<Widget> Inked = [];
    public Color Ink;

    public override void SetState(ButtonState state, bool immediate)
    {
        base.SetState(state, immediate);
        var (from, to) = state == ButtonState.Disabled ? (Ink, Theme.Disabled) : (Theme.Disabled, Ink);
        // A colour that the screen chose itself, such as a red price, stays.
        foreach (var widget in Inked)
            if (widget.Color == from) widget.Color = to;
    }
}
