/*
 * Copies appearance from one widget to another of its kind, property by property, leaving both
 * objects in place. Each method overwrites its second argument from its first and keeps no link,
 * so a later change to the source needs another call.
 */
namespace Halden.Client.Artkit;

/// <summary>Gives one sprite or label the look of another.</summary>
public static class UIElementSetter
{
    /// <summary>
    /// Here widget is the model and element the one changed; swapping them would overwrite the
    /// model.
    /// </summary>
    public static void SettingSprite(Sprite widget, Sprite element)
    {
        (element.SpriteName, element.Mode) = (widget.SpriteName, widget.Mode);
        (element.LeftFill, element.RightFill, element.TopFill, element.BottomFill, element.CentreFill) =
            (widget.LeftFill, widget.RightFill, widget.TopFill, widget.BottomFill, widget.CentreFill);
        (element.FillAmount, element.FillMethod, element.InvertFill) = (widget.FillAmount, widget.FillMethod, widget.InvertFill);
        // Button colours and sprites are copied only when both objects have a Button; otherwise
        // the sprite's own look, already copied above, is all that changes.
        if (element.Get<Button>() is not { } to || widget.Get<Button>() is not { } from) return;
        (to.HoverColor, to.PressedColor, to.DisabledColor) = (from.HoverColor, from.PressedColor, from.DisabledColor);
        (to.HoverSprite, to.PressedSprite, to.DisabledSprite) = (from.HoverSprite, from.PressedSprite, from.DisabledSprite);
    }

    /// <summary>
    /// Text and Color are not copied, so the label keeps its own words and ink.
    /// </summary>
    public static void SettingLabel(Label widget, Label element)
    {
        (element.Font, element.FontSize, element.FontStyle) = (widget.Font, widget.FontSize, widget.FontStyle);
        (element.Alignment, element.VerticalAlignment) = (widget.Alignment, widget.VerticalAlignment);
        (element.Overflow, element.MaxLines, element.UsesMarkup) = (widget.Overflow, widget.MaxLines, widget.UsesMarkup);
        (element.LetterSpacing, element.LineSpacing) = (widget.LetterSpacing, widget.LineSpacing);
        (element.Gradient, element.GradientTop, element.GradientBottom) =
            (widget.Gradient, widget.GradientTop, widget.GradientBottom);
        (element.Effect, element.EffectColor, element.EffectDistance) =
            (widget.Effect, widget.EffectColor, widget.EffectDistance);
    }
}
