namespace Halden.Client.Artkit;

/// <summary>The base of the kit's behaviours. Its hooks do nothing; a kind that sets itself up does so on creation.</summary>
public abstract class UIObject : Behaviour;

/// <summary>A piece of a layout that carries a decoration.</summary>
public class UIComponent : Behaviour
{
    /// <summary>Brings the decoration up to date with the theme; a plain component has none.</summary>
    public virtual void UpdateDeco() { }
}

public sealed class UICBackButton : UIComponent;
public sealed class UICFrame : UIComponent;
public sealed class UICLabelWithIcon : UIComponent;
public sealed class UIFrame : UIComponent;
public sealed class UILabelWithIcon : UIComponent;

/// <summary>Marks the object whose values a layout takes as a component's prototype.</summary>
public sealed class UIComponentPrototype : Behaviour;

/// <summary>Marks an object that a layout's styles are applied through.</summary>
public sealed class UIStyleUtil : Behaviour;

/// <summary>How a layout element follows another: its look, its rectangle and its depth.</summary>
public sealed record ElementParam(string ElementName = "", string ToObject = "", Widget? ElementRef = null, bool Visual = true,
    bool Rect = true, bool DepthSync = false);

/// <summary>A widget of a style and the depth that it takes; an <see cref="ElementStyle"/> records a whole look.</summary>
public sealed record ElementWidgetStyle(string Name = "", Widget? Widget = null, int Depth = 0);

/// <summary>Whether a layout element is shown.</summary>
public sealed record ElementVisual(bool Enabled = true, string ElementName = "", Widget? ElementRef = null);

/// <summary>The smallest size of a resized element, and the margins that it keeps to each side that has one.</summary>
public sealed record UIResizingData(float MinWidth = 0, float MinHeight = 0, bool IsLeftMargin = false, float LeftMargin = 0,
    bool IsRightMargin = false, float RightMargin = 0, bool IsTopMargin = false, float TopMargin = 0,
    bool IsBottomMargin = false, float BottomMargin = 0);

public enum ElementMotion { Auto = 2, None = 4 }
