namespace Halden.Client.Artkit.Intro;

/// <summary>The tween systems that a component asks for.</summary>
[Flags]
public enum TweenComponentFilter { Auto = 2, Highlight = 4, Move = 8 }

/// <summary>Offers the widget on its object to the tween systems.</summary>
public class TweenComponent : Behaviour
{
    public TweenComponentFilter Filter = TweenComponentFilter.Auto;
    public Widget? Widget;

    public Label? Label => Widget as Label;
    public Picture? Texture => Widget as Picture;
    public Sprite? Sprite => Widget as Sprite;

    public void UpdateObject() => Widget = Get<Widget>() ?? Widget;
}

/// <summary>A component that takes part in its object's intro.</summary>
public sealed class IntroTweenComponent : TweenComponent;

/// <summary>A component for a highlight that no intro drives.</summary>
public sealed class TweenHighLight : TweenComponent;
