/*
 * Turns an element's tag and widget into an entrance tween on its entity. MakeStyle wraps the
 * request in an option and picks a style method, and the paths that find a fitting widget end in
 * Equip, which creates the tween clock at first use and sets the component holding the target.
 * Whether this is a first use is read once, when the option is built, so it still holds after
 * Equip has created the clock. On a replay the recorded starts and ends of moves and fades are
 * kept.
 */
namespace Halden.Client.Artkit;

/// <summary>Decides how an element enters the screen, and equips its entity with that tween.</summary>
public static class UITweenStyleFactory
{
    public const float LabelSeconds = 0.5f;
    const float SlideSeconds = 0.8f;

    /// <summary>
    /// Leaves 0 at nearly three times the average speed, so most of the change comes early.
    /// </summary>
    public static readonly Curve easeNormal = new(new(0, 0, 2.891566f, 2.891566f), new(1, 1));

    /// <summary>
    /// Ends at 0, where it began, after highs near 0.68 and 0.47. A value driven by it therefore
    /// returns to its start instead of reaching the tween's end.
    /// </summary>
    public static readonly Curve easeWiggle = new(
        new(0, 0),
        new(0.207517f, 0.6830668f, 1.500076f, 1.500076f),
        new(0.4504884f, 0.1890451f, 1.325981f, 1.325981f),
        new(0.5690981f, 0.4709536f, -0.8420956f, -0.8420956f),
        new(0.7239203f, 0.1332587f, 1.740377f, 1.740377f),
        new(1, 0, -0.2689424f, -0.2689424f));

    /// <summary>One request for a tween.</summary>
    public readonly record struct TweenStyleOption(UIElement Element, UIEntity Entity, float Delay)
    {
        /// <summary>This is a replay: the start and end that were taken at first use stay.</summary>
        public bool HasTween { get; } = Entity.Has<TweenComponent>();
    }

    /// <summary>The entity, or null when the element's tag and widget have no style.</summary>
    public static UIEntity? MakeStyle(UIElement element, UIEntity? entity, float delay)
    {
        if (entity == null) return null;
        var option = new TweenStyleOption(element, entity, delay);
        // The arms are tried from the top, so the sprite case of DarkBackground must stand before
        // the general one. An unfilled sprite fades in; a picture is revealed; a filled sprite
        // reaches HighLightTexture, which gives null for anything but a picture.
        return (element.StyleTag, element.Widget) switch
        {
            (UITag.Label, _) => TextwriteLabel(option),
            (UITag.Number, _) => NumberInscreaseLabel(option),
            (UITag.DarkBackground, Sprite { Mode: not SpriteMode.Filled }) => AlphaTween(option),
            (UITag.Background or UITag.DarkBackground, _) => HighLightTexture(option),
            (UITag.Root, _) => VisibleWidget(option),
            (UITag.PopupContainer or UITag.RightCornerContainer, _) => MoveInWidget(option),
            (UITag.BlurBackground, _) => MoveInFromBottom(option, 0.3f),
            (UITag.ListItem or UITag.BottomCornerContainer, _) => MoveInFromBottom(option, 0.6f),
            (UITag.LeftCornerContainer, _) => MoveInFromLeft(option),
            (UITag.TopCornerContainer, _) => MoveInFromTop(option),
            _ => null,
        };
    }

    /// <summary>Changes nothing; it gives a root a duration for the cascade's timer to wait for.</summary>
    public static UIEntity? VisibleWidget(TweenStyleOption option) => OnWidget(option, 0.5f, _ => { });

    /// <summary>
    /// The vector names the side that the element comes from, in multiples of its own size: UnitX
    /// starts it one full width to the right.
    /// </summary>
    public static UIEntity? MoveInWidget(TweenStyleOption option) => Slide(option, Vector2.UnitX, SlideSeconds, fades: false);
    public static UIEntity? MoveInFromLeft(TweenStyleOption option) => Slide(option, -Vector2.UnitX, SlideSeconds, fades: true);
    public static UIEntity? MoveInFromTop(TweenStyleOption option) => Slide(option, Vector2.UnitY, SlideSeconds, fades: true);
    public static UIEntity? MoveInFromBottom(TweenStyleOption option, float duration) =>
        Slide(option, -Vector2.UnitY, duration, fades: true);
    public static UIEntity? HighLightTexture(TweenStyleOption option) => Reveal(option, 0.7f);
    public static UIEntity? BigTitleTexture(TweenStyleOption option) => Reveal(option, 2);
    public static UIEntity? ZoomWidget(TweenStyleOption option) =>
        OnWidget(option, 0.5f, _ => option.Entity.Set<ZoomWidgetComponent>());

    /// <summary>
    /// The widget's own alpha becomes the end of the fade. It is read at first use only, because a
    /// replay could find the widget half faded and would then end there.
    /// </summary>
    public static UIEntity? AlphaTween(TweenStyleOption option) =>
        OnWidget(option, 0.3f, widget => option.Entity.Add(new AlphaComponent(0, widget.Alpha)));

    public static UIEntity? TextwriteLabel(TweenStyleOption option)
    {
        if (option.Element.LabelWidget is not { } label) return null;
        // In the middle of a write the label holds only what has been typed so far.
        var write = option.Entity.Find<TextwriteComponent>();
        // If the label still shows what the writer last put there, the full text comes from the
        // component; otherwise the label has been given a new text. With a full text of "Hello"
        // and "Hel" typed, a label showing "Hel" yields "Hello", while one showing "Bye" yields
        // "Bye".
        var text = write?.Shown == label.Text ? write.Value.fullText : label.Text;
        // The line reaches 1 at half of its time, so the whole text is there after 0.25 of the 0.5
        // seconds.
        return Equip(option, new TextwriteComponent(label, text, 0), text.Length, LabelSeconds, Curve.Line(0, 0, 0.5f, 1));
    }

    /// <summary>Counts up to the plain digits that the label shows; a formatted number counts as 0.</summary>
    public static UIEntity? NumberInscreaseLabel(TweenStyleOption option)
    {
        if (option.Element.LabelWidget is not { } label) return null;
        // A label that still shows the counter's last output is in the middle of a count, so the
        // target is taken from the component: a count to 250 that stands at 120 goes on to 250,
        // not 120.
        var number = option.Entity.Find<UILabelComponent>() is { } counted && counted.Shown == label.Text ? counted.Number
            : int.TryParse(label.Text, out var parsed) ? parsed
            : 0;
        Equip(option, new UILabelComponent(label, number), number, LabelSeconds, easeNormal);
        // Equip uses the number only when it creates the clock, so a replay gets its new end here.
        // This has to follow Equip, since at first use there is no TweenComponent before it.
        option.Entity.Get<TweenComponent>().To = number;
        option.Entity.Set<NumberIncreaseComponent>();
        return option.Entity;
    }

    /// <summary>
    /// A widget resting at x = 50 in an element 200 wide, with UnitX, starts at 250 and moves to
    /// 50. The resting place is read at first use only, because during a replay the widget may be
    /// on its way.
    /// </summary>
    static UIEntity? Slide(TweenStyleOption option, Vector2 from, float duration, bool fades) =>
        OnWidget(option, duration, widget =>
        {
            var rest = widget.Object.LocalPosition;
            option.Entity.Add(new MoveComponent(rest + (from * option.Element.Size).WithZ(), rest));
            if (fades) option.Entity.Add(new AlphaComponent(0, 1));
        });

    /// <summary>
    /// Works only on a picture. The highlight mark is set on replays too, unlike what OnWidget's
    /// action sets.
    /// </summary>
    static UIEntity? Reveal(TweenStyleOption option, float duration)
    {
        if (option.Element.Widget is not Picture picture) return null;
        option.Entity.Set<HighLightComponent>();
        return Equip(option, new UITextureComponent(picture), 1, duration, easeNormal);
    }

    /// <summary>
    /// The action records starts and ends from the untouched widget, so a replay skips it and only
    /// renews the target component.
    /// </summary>
    static UIEntity? OnWidget(TweenStyleOption option, float duration, Action<Widget> atFirstUse)
    {
        if (option.Element.Widget is not { } widget) return null;
        if (!option.HasTween) atFirstUse(widget);
        return Equip(option, new UIWidgetComponent(widget), 1, duration, easeNormal);
    }

    /// <summary>
    /// Everything but the target serves the first use alone. CreateBaseEntity is relied on to put
    /// the clock on the option's entity, as NumberInscreaseLabel reads it back from there.
    /// </summary>
    static UIEntity Equip<TTarget>(TweenStyleOption option, TTarget target, float to, float duration, Curve curve)
        where TTarget : struct
    {
        if (!option.HasTween) option.Element.CreateBaseEntity(0, to, option.Delay, duration, curve);
        option.Entity.Replace(target);
        return option.Entity;
    }
}
