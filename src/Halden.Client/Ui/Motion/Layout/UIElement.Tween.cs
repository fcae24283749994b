namespace Halden.Client.Artkit;

partial class UIElement
{
    /// <summary>Seconds for each unit of widget depth, so that what is drawn on top starts later.</summary>
    public const float TweenDelayWeight = 0.0001f;

    /// <summary>Seconds for each level of the tree.</summary>
    public const float TweenDelayChildAdd = 0.1f;

    const float AutoTweenDelay = 0.001f;

    public TweenMethodFlag TweenMethod = TweenMethodFlag.BuiltIn;
    public IReplaceTweener? ReplaceTweener;
    public float AddDelayInCasecade;
    public bool AutoTweenInEnable;
    public bool IgnoreCasecadeTweenFromParent;

    /// <summary>A style has given the element its tween.</summary>
    [Transient] public bool IsComputedStyle;

    /// <summary>The style class that the last cascade handed down.</summary>
    public string AppliedStyleClass = "";

    /// <summary>The delay of a tween that was asked for before the element had been laid out.</summary>
    [Transient] float? deferredDelay;

    public override void CreateTween()
    {
        if (TweenMethod == TweenMethodFlag.Replace) ReplaceTweener = Get<IReplaceTweener>();
        else if (TweenMethod == TweenMethodFlag.BuiltIn && LinkedEntity?.Has<Listeners<ITweenCompleteListener>>() == false)
            LinkedEntity.AddListener<ITweenCompleteListener>(this);
    }

    public override UIEntity? CreateBaseEntity(float from, float to, float delay, float duration, Curve curve)
    {
        IsComputedStyle = true;
        return base.CreateBaseEntity(from, to, delay, duration, curve);
    }

    /// <summary>Plays the element's tween from its start. <paramref name="speed"/> multiplies the duration.</summary>
    public override UIEntity? Tween(float delay, float speed)
    {
        if (!HasStarted)
        {
            deferredDelay = delay;
            return LinkedEntity;
        }
        if (TweenMethod == TweenMethodFlag.Replace)
        {
            ReplaceTweener?.SetTweenDataAuto();
            ReplaceTweener?.Tween(delay, 1);
        }
        if (TweenMethod != TweenMethodFlag.BuiltIn || LinkedEntity is not { } entity) return null;

        RestartingOnTweening();
        UITweenStyleFactory.MakeStyle(this, entity, delay);
        entity.Replace(new TweenSpeedComponent(speed));
        if (entity.Find<TextwriteComponent>() is { } write) ReplaceLabelTween(entity, write.fullText);
        if (entity.Find<TweenComponent>() is not { } tween) return entity;
        entity.Replace(tween with { Time = -delay, isReverse = false });
        entity.Replace(new TweenProcessComponent(tween.From, 0));
        entity.Set<TweeningComponent>();
        Contexts.sharedInstance.uI.Pose(entity);
        return entity;
    }

    /// <summary>Turns the tween around where it is, at once and at the speed of its forward run.</summary>
    public UIEntity? TweenReverse(float delay, float speed)
    {
        if (TweenMethod != TweenMethodFlag.BuiltIn || LinkedEntity?.Find<TweenComponent>() is not { } tween) return null;
        LinkedEntity.Replace(tween with { isReverse = true });
        LinkedEntity.Set<TweeningComponent>();
        return LinkedEntity;
    }

    public void ReplaceLabelTween(UIEntity entity, string text)
    {
        if (LabelWidget is not { } label) return;
        entity.Replace(new TweenComponent(0, text.Length, 0, UITweenStyleFactory.LabelSeconds, false,
            UITweenStyleFactory.easeNormal));
        entity.Replace(new TweenProcessComponent());
        entity.Replace(new TextwriteComponent(label, text, 0));
    }

    /// <summary>Plays this element and its subtree in, each level a little later than the one above.</summary>
    public void CascadeTween(float delay, float speed, UIEntity? timerEntity = null, string styleClassTag = "")
    {
        AppliedStyleClass = styleClassTag;
        delay += AddDelayInCasecade;
        ReTimerByTween(timerEntity, Tween(delay + Math.Max(Widget?.Depth ?? 0, 0) * TweenDelayWeight, speed));
        foreach (var child in LivingChildren().ToArray())
            if (!child.IgnoreCasecadeTweenFromParent)
                child.CascadeTween(delay + TweenDelayChildAdd, speed, timerEntity, HasClassTag() ? StyleClass : styleClassTag);
    }

    /// <summary>Turns the whole subtree around, also the children that ignore forward cascades.</summary>
    public void CascadeTweenReverse(float delay, float speed, UIEntity? timerEntity = null)
    {
        ReTimerByTween(timerEntity, TweenReverse(delay, speed));
        foreach (var child in LivingChildren()) child.CascadeTweenReverse(delay, speed, timerEntity);
    }

    public void ShowAndCascadeTween(float delay, float speed)
    {
        Show();
        CascadeTween(delay, speed);
    }

    public void CasecadeTweenByAutoStart() => CascadeTween(0, 1);

    /// <summary>Resolved after the longest duration in the cascade; delays and the speed factor don't count.</summary>
    public Promise PromiseCascadeTween(float delay, float speed) => PromiseTimer(timer => CascadeTween(delay, speed, timer));

    public static void ReTimerByTween(UIEntity? timer, UIEntity? tween)
    {
        if (timer == null || tween?.Find<TweenComponent>() is not { } clock) return;
        ref var running = ref timer.Get<TimerComponent>();
        running.end = Math.Max(running.end, clock.Duration - clock.From);
    }

    void ScheduleAutoTween()
    {
        if (AutoTweenInEnable) After(AutoTweenDelay, CasecadeTweenByAutoStart);
    }

    void PlayDeferredTween()
    {
        if (deferredDelay is { } delay) Tween(delay, 1);
        deferredDelay = null;
    }

    /// <summary>A label that was counted back to 0 on its way out must still know its number on the way in.</summary>
    void RestoreNumber(Label label)
    {
        if (LinkedEntity?.Find<UILabelComponent>() is not { } counted) return;
        if (counted.Shown == label.Text) label.SetTextWithoutEvent(counted.Number.ToString());
        LinkedEntity.Set<TweeningComponent>(false);
        LinkedEntity.Remove<UILabelComponent>();
    }
}
