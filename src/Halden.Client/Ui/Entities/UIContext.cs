namespace Halden.Client;

/// <summary>A tween, a timer or the animated side of a layout element.</summary>
public sealed class UIEntity : Entity;

/// <summary>The store of all <see cref="UIEntity"/> objects.</summary>
public sealed class UIContext() : Context<UIEntity>("UI", UIComponentsLookup.Table)
{
    internal (TweenKindSystem[] Kinds, int Frame) LastRun { get; set; } = ([], 0);

    /// <summary>
    /// Applies a tween's present value at once, so that a popup doesn't flash up whole before it plays in. While no scene
    /// runs the systems nothing is applied, as the popup would then stay hidden.
    /// </summary>
    public void Pose(UIEntity entity)
    {
        if (Clock.Frame - LastRun.Frame > 1) return;
        foreach (var kind in LastRun.Kinds) kind.ApplyNow(entity);
    }
}

/// <summary>The components that a <see cref="UIEntity"/> may carry, in index order.</summary>
public static class UIComponentsLookup
{
    public static readonly ComponentTable Table = new(
        typeof(AlphaComponent),
        typeof(DestroyUIComponent),
        typeof(ElementComponent),
        typeof(ElementPaddingComponent), typeof(Listeners<IElementPaddingListener>),
        typeof(ElementPositionComponent), typeof(Listeners<IElementPositionListener>),
        typeof(ElementSizeComponent), typeof(Listeners<IElementSizeListener>),
        typeof(ElementTranslateCompleteComponent),
        typeof(ElementTranslateComponent),
        typeof(ElementTranslateSizeComponent), typeof(Listeners<IElementTranslateSizeListener>),
        typeof(HighLightComponent),
        typeof(MoveComponent),
        typeof(NumberIncreaseComponent),
        typeof(OriginLocalPositionComponent),
        typeof(StringValueComponent), typeof(Listeners<IStringValueListener>),
        typeof(TextwriteComponent),
        typeof(TimerCompleteComponent), typeof(Listeners<ITimerCompleteListener>),
        typeof(TimerComponent),
        typeof(TweenAutoDestroyComponent),
        typeof(TweenCompleteComponent), typeof(Listeners<ITweenCompleteListener>),
        typeof(TweenComponent),
        typeof(TweenDestroyComponent), typeof(Listeners<ITweenDestroyListener>),
        typeof(TweeningComponent),
        typeof(TweenProcessComponent), typeof(Listeners<ITweenProcessListener>),
        typeof(TweenSpeedComponent),
        typeof(TweenVisibleComponent),
        typeof(UILabelComponent),
        typeof(UITextureComponent),
        typeof(UIWidgetComponent),
        typeof(WatchUICompleteComponent),
        typeof(WatchUILabelComponent),
        typeof(ZoomComponent),
        typeof(ZoomWidgetComponent));
}
