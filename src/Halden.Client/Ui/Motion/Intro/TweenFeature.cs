namespace Halden.Client.Artkit.Intro;

/// <summary>Drives a set of tween components found below an object.</summary>
public interface ITweenFeature
{
    void FilterComponents(SceneObject target);
    void ExcuteTween(float progress);
}

/// <summary>Hands each <typeparamref name="T"/> below an object to the systems that accept it.</summary>
public class TweenFeature<T> : ITweenFeature where T : TweenComponent
{
    static readonly List<TweenSystem> Systems = [];

    List<(TweenSystem System, T Component)> FilterdComponents = [];

    public static void MountSystem(TweenSystem system) => Systems.Add(system);

    public void FilterComponents(SceneObject target)
    {
        var components = target.GetAllInChildren<T>();
        FilterdComponents =
            [.. Systems.SelectMany(system => components.Where(system.Filter), (system, accepted) => (system, accepted))];
    }

    public void ExcuteTween(float progress)
    {
        foreach (var (system, component) in FilterdComponents)
            if (component != null) system.Excute(component, progress);
    }
}

/// <summary>The feature of the <see cref="IntroTweenComponent"/>.</summary>
public sealed class IntroFeature : TweenFeature<IntroTweenComponent>;
