namespace Halden.Client.Artkit;

/// <summary>Runs from 0 to 1 without the UI context and hands each step to its subclass.</summary>
public class UISimpleTween : Behaviour
{
    public float Duration = 1;

    public Promise<UISimpleTween> PlayTween()
    {
        BeforeExcute();
        return Run(this, Duration, Excute);
    }

    public virtual void BeforeExcute() { }
    public virtual void Excute(float process) { }
    public virtual void Clear() => Object.Destroy();

    /// <summary>An object runs one such tween at a time; a new one takes the place of the old.</summary>
    internal static Promise<T> Run<T>(T owner, float seconds, Action<float> step) where T : Behaviour
    {
        var promise = new Promise<T>();
        TweenGroup.Ui.Value(owner.Object, 0, 1, seconds, step, key: (nameof(UISimpleTween), owner.Object))
            .Eased(Ease.InCubic)
            .OnComplete(() => promise.Resolve(owner));
        return promise;
    }
}
