namespace Halden.Client.Artkit.Intro;

/// <summary>One kind of change that a feature applies to the components it accepts. This one only logs them.</summary>
public class TweenSystem
{
    public virtual bool Filter(TweenComponent tweenComponent) => true;
    public virtual void Excute(TweenComponent tweenComponent, float progress) => Log.Info($"{tweenComponent}");
}

/// <summary>Wipes a highlight picture away, and deactivates it at the end.</summary>
public sealed class HighLightInTweenSystem : TweenSystem
{
    public override bool Filter(TweenComponent tweenComponent) =>
        tweenComponent.Texture != null && tweenComponent.Filter.HasFlag(TweenComponentFilter.Highlight);

    public override void Excute(TweenComponent tweenComponent, float progress)
    {
        tweenComponent.Texture?.Phase = 1 - progress;
        tweenComponent.SetActive(progress < 1);
    }
}

/// <summary>A diagnostic: logs a widget's bounds before and after giving it a known rectangle.</summary>
public sealed class MoveTweenSystem : TweenSystem
{
    public override bool Filter(TweenComponent tweenComponent) =>
        tweenComponent.Widget != null && tweenComponent.Filter.HasFlag(TweenComponentFilter.Move);

    public override void Excute(TweenComponent tweenComponent, float progress)
    {
        if (tweenComponent.Widget is not { } widget) return;
        tweenComponent.SetActive(true);
        Log.Info($"--------------------------- {widget.LocalRect} at {widget.Object.Position}");
        widget.SetRect(new(1, 1, 200, 200));
        Log.Info($"{widget.LocalRect}");
    }
}
