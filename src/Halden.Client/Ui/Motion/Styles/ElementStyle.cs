/*
 * Records how an element looks as plain fields. CopyFrom reads a live element, first its layout
 * and then whatever its kind of widget adds, and the asset below stores an array of such records.
 * Copying goes one way here: nothing writes a record back to an element.
 */
namespace Halden.Client.Artkit;

/// <summary>The kind of widget that an <see cref="ElementStyle"/> was taken from.</summary>
public enum UIElementType { Widget = 1, Texture = 2, Sprite = 4, Label = 8 }

/// <summary>An element's look, recorded as data.</summary>
public sealed class ElementStyle
{
    public UITag StyleTag = UITag.None;
    /// <summary>
    /// CopyFrom leaves these flags alone, so they keep what was set on the record before.
    /// </summary>
    public bool IgnorePosition, IgnoreDimension, IgnoreSprite, IgnoreTexture;
    public string Name = "";
    public ResizePinFlag ResizePin;
    public FixFlag Fix;
    public float X, Y;
    public Vector3 Position;
    public int Width, Height;
    public int PaddingTop, PaddingLeft, PaddingRight, PaddingBottom;
    public UIElementType Type = UIElementType.Widget;
    public int Depth;
    public Pivot WidgetPivot;
    public Color ColorTint;
    public string? Sprite;
    public SpriteMode SpriteType;
    public Font Font;
    public int FontSize;
    public TextOverflow Overflow;
    public Texture? Texture;

    public void CopyFrom(UIElement target)
    {
        (StyleTag, Name, ResizePin, Fix) = (target.StyleTag, target.Object.Name, target.ResizePin, target.Fix);
        (X, Y, Position) = (target.Dimension.X, target.Dimension.Y, target.Object.LocalPosition);
        (Width, Height) = (target.Width, target.Height);
        (PaddingTop, PaddingBottom) = (target.PaddingTop, target.PaddingBottom);
        (PaddingLeft, PaddingRight) = (target.PaddingLeft, target.PaddingRight);
        // Without a widget, the type, depth, pivot, tint and all that follows keep their earlier
        // values; on a new record the type is then Widget.
        if (target.Widget is not { } widget) return;
        (Type, Depth, WidgetPivot, ColorTint) = (UIElementType.Widget, widget.Depth, widget.Pivot, widget.Color);
        // A widget of none of these three kinds keeps the plain type set above. Fields that belong
        // to another kind are not cleared, so read them according to the type.
        if (widget is Sprite sprite) (Type, Sprite, SpriteType) = (UIElementType.Sprite, sprite.SpriteName, sprite.Mode);
        else if (widget is Picture picture) (Type, Texture) = (UIElementType.Texture, picture.Texture);
        else if (widget is Label label)
            (Type, Font, FontSize, Overflow) = (UIElementType.Label, label.Font, label.FontSize, label.Overflow);
    }
}

/// <summary>A stored list of element styles.</summary>
public sealed class UIElementStylePrototype : Asset
{
    public ElementStyle[] Styles = [];
}
