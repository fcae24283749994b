namespace Halden.Client;

/// <summary>The tween clock and the systems that apply its values. It runs last, so they apply a value one frame later.</summary>
public sealed class TweenSystems : Feature
{
    readonly UIContext context;
    readonly TweenKindSystem[] kinds;

    public TweenSystems(Contexts contexts) : base("Tween Systems", new TweenDestorySystem(contexts))
    {
        context = contexts.uI;
        kinds =
        [
            new MoveTweenSystem(contexts), new AlphaTweenSystem(contexts), new RectZoomTweenSystem(contexts),
            new ZoomTweenSystem(contexts), new TextureTweenSystem(contexts), new TextwriteTweenSystem(contexts),
            new NumberTweenSystem(contexts), new TweenVisibleSystem(contexts),
        ];
        foreach (var kind in kinds) Add(kind);
        Add(new TweenUISystem(contexts));
    }

    public override void Execute()
    {
        context.LastRun = (kinds, Clock.Frame);
        base.Execute();
    }
}

/// <summary>Destroys the self-destroying tweens that ended in the frame before.</summary>
public sealed class TweenDestorySystem(Contexts contexts)
    : DestroySystem<UIEntity>(contexts.uI.GetGroup<TweenDestroyComponent>());

/// <summary>Applies each newly published value of one kind of tween.</summary>
public abstract class TweenKindSystem(Contexts contexts) : ReactiveSystem<UIEntity>(contexts.uI.GetGroup<TweenProcessComponent>())
{
    public void ApplyNow(UIEntity entity)
    {
        if (Filter(entity)) Execute(entity);
    }
}

/// <summary>
/// The system for the tweens that carry both a <typeparamref name="TTarget"/> and a <typeparamref name="TKind"/>.
/// </summary>
public abstract class TweenKindSystem<TTarget, TKind>(Contexts contexts) : TweenKindSystem(contexts)
    where TTarget : struct where TKind : struct
{
    protected sealed override bool Filter(UIEntity entity) =>
        entity.Has<TKind>() && entity.Has<TTarget>() && entity.Has<TweenProcessComponent>();

    protected sealed override void Execute(UIEntity entity) =>
        Apply(entity, entity.Get<TTarget>(), entity.Get<TKind>(), entity.Get<TweenProcessComponent>().Value);

    protected abstract void Apply(UIEntity entity, TTarget target, TKind kind, float value);
}

/// <summary>Slides a widget.</summary>
public sealed class MoveTweenSystem(Contexts contexts) : TweenKindSystem<UIWidgetComponent, MoveComponent>(contexts)
{
    protected override void Apply(UIEntity entity, UIWidgetComponent widget, MoveComponent move, float value) =>
        UiRect.Move(widget.Target.Object, Maths.Lerp(move.moveStart, move.moveEnd, value));
}

/// <summary>Fades a widget.</summary>
public sealed class AlphaTweenSystem(Contexts contexts) : TweenKindSystem<UIWidgetComponent, AlphaComponent>(contexts)
{
    protected override void Apply(UIEntity entity, UIWidgetComponent widget, AlphaComponent fade, float value) =>
        widget.Target.Alpha = Maths.Lerp(fade.alphaStart, fade.alphaEnd, value);
}

/// <summary>Unfolds a widget vertically.</summary>
public sealed class RectZoomTweenSystem(Contexts contexts) : TweenKindSystem<UIWidgetComponent, ZoomWidgetComponent>(contexts)
{
    protected override void Apply(UIEntity entity, UIWidgetComponent widget, ZoomWidgetComponent _, float value) =>
        widget.Target.Object.LocalScale = new(1, value, 1);
}

/// <summary>Scales a widget evenly.</summary>
public sealed class ZoomTweenSystem(Contexts contexts) : TweenKindSystem<UIWidgetComponent, ZoomComponent>(contexts)
{
    protected override void Apply(UIEntity entity, UIWidgetComponent widget, ZoomComponent zoom, float value) =>
        widget.Target.Object.LocalScale = new Vector3(Maths.Lerp(zoom.zoomStart, zoom.zoomEnd, value));
}

/// <summary>Reveals a picture through its phase.</summary>
public sealed class TextureTweenSystem(Contexts contexts) : TweenKindSystem<UITextureComponent, HighLightComponent>(contexts)
{
    const float Unseen = 0.001f;

    protected override void Apply(UIEntity entity, UITextureComponent texture, HighLightComponent _, float value) =>
        texture.Target.Phase = value <= Unseen ? 0 : value;
}

/// <summary>Types a label's text out, character by character.</summary>
public sealed class TextwriteTweenSystem(Contexts contexts) : TweenKindSystem<TextwriteComponent, TweenProcessComponent>(contexts)
{
    const float WholeFrom = 0.9f;

    protected override void Apply(UIEntity entity, TextwriteComponent write, TweenProcessComponent process, float value)
    {
        if (write.fullText == "") return;
        var typed = Math.Clamp((int)value, 0, write.fullText.Length);
        var shown = process.Percentage > WholeFrom ? write.fullText : WithoutOpenTag(write.fullText[..typed]);
        entity.Get<TextwriteComponent>() = write with { currentOffset = typed, Shown = shown };
        write.targetLabel.SetTextWithoutEvent(shown);
    }

    /// <summary>Half a colour tag would show as letters.</summary>
    static string WithoutOpenTag(string typed) =>
        typed.LastIndexOf('[') is var open && open > typed.LastIndexOf(']') ? typed[..open] : typed;
}

/// <summary>Shows the tween's value in a label as a whole number.</summary>
public sealed class NumberTweenSystem(Contexts contexts) : TweenKindSystem<UILabelComponent, NumberIncreaseComponent>(contexts)
{
    protected override void Apply(UIEntity entity, UILabelComponent label, NumberIncreaseComponent _, float value)
    {
        // A float cannot hold every large number, so the count ends on the number itself.
        var shown = (value == label.Number ? label.Number : (int)value).ToString();
        entity.Get<UILabelComponent>().Shown = shown;
        label.Target.SetTextWithoutEvent(shown);
    }
}

/// <summary>Makes a widget that doesn't fade opaque as soon as its tween has begun.</summary>
public sealed class TweenVisibleSystem(Contexts contexts) : TweenKindSystem<UIWidgetComponent, TweenVisibleComponent>(contexts)
{
    protected override void Apply(UIEntity entity, UIWidgetComponent widget, TweenVisibleComponent _, float value)
    {
        if (entity.Get<TweenProcessComponent>().Percentage <= 0 || entity.Has<AlphaComponent>()) return;
        widget.Target.Alpha = 1;
        entity.Set<TweenVisibleComponent>(false);
    }
}
