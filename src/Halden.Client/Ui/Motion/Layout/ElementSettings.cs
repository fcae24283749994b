namespace Halden.Client.Artkit;

/// <summary>The kind of screen piece that an element belongs to; it only describes.</summary>
public enum UIClass
{
    None = 1,
    ResearchTreeNode = 2,
    BattleFleetInfo = 4,
    CommonTopInfo = 8,
    ActionPopup = 16,
    RequireResourceCell = 32,
    BasicButton = 64,
    Has = 128,
}

/// <summary>The parent's edges that an element keeps its paddings from. Left wins over right and top over bottom.</summary>
[Flags]
public enum ResizePinFlag { Left = 2, Top = 4, Bottom = 8, Right = 16 }

/// <summary>The dimensions that keep the element's own size instead of stretching with the parent.</summary>
[Flags]
public enum FixFlag { Width = 2, Height = 4 }

/// <summary>How an element arranges its children.</summary>
public enum DisplayChildrenFlag { Manual = 0, Table = 2, Inline = 4, Stack = 8 }

/// <summary>The corner that a grid fills from.</summary>
public enum DisplayFloat { LeftTop = 2, RightTop = 4 }

/// <summary>Whether a free label is pinned by its box or by its baseline.</summary>
public enum LabelUnitFlag { Normal = 0, Baseline = 2 }

/// <summary>Whether an element plays its style's tween, none, or the <see cref="IReplaceTweener"/> on its object.</summary>
public enum TweenMethodFlag { BuiltIn = 1, Ignore = 2, Replace = 4 }

/// <summary>A grid column's width; the columns of width 0 share what is left.</summary>
public readonly record struct UIElementGridCell(float Value);

/// <summary>An element's last computed rectangle, and the offsets that a stacking parent gave it.</summary>
public sealed class UIDimension
{
    public float X, Y, Width, Height;
    public int MarginLeft, MarginTop;
}

/// <summary>A font's reach above and below the baseline, in font sizes.</summary>
public readonly record struct UIFontUnits(float Ascent, float Descent)
{
    public static UIFontUnits GetUnit(UIElement element) =>
        element.LabelUnit == LabelUnitFlag.Baseline ? new(0.8f, 0.8f) : default;
}

/// <summary>The screen that root elements are laid out in, whatever the window's size.</summary>
public static class UIScreen
{
    public static Vector2 Size => new(1280, 720);
}

/// <summary>The nearest element that has a style class, if any, and how many levels up it is.</summary>
public readonly record struct StyleClassElementStruct(UIElement? StyleClassElement, int DepthFromRoot);
