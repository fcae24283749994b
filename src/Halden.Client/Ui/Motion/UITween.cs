namespace Halden.Client.Artkit;

/// <summary>The base of everything that plays a tween through the UI context.</summary>
public abstract class UITween : UICore, ITweenCompleteListener
{
    public virtual void CreateTween() { }
    public virtual UIEntity? Tween(float delay, float speed) => null;
    public virtual void OnTweenComplete(UIEntity entity) { }
    public virtual void RestartingOnTweening() { }

    /// <summary>Gives the linked entity, if there is one, a tween clock.</summary>
    public virtual UIEntity? CreateBaseEntity(float from, float to, float delay, float duration, Curve curve)
    {
        LinkedEntity?.Add(new TweenComponent(from, to, -delay, duration, isReverse: false, curve));
        LinkedEntity?.Add(new TweenProcessComponent());
        return LinkedEntity;
    }

    public void ClearLinkedEntity()
    {
        LinkedEntity?.Destroy();
        LinkedEntity = null;
    }
}

/// <summary>A tween that a layout element plays in place of its style's.</summary>
public interface IReplaceTweener
{
    void SetTweenDataAuto();
    void SetTweenData(float fromValue, float toValue);
    UIEntity? Tween(float delay, float speed);
}
