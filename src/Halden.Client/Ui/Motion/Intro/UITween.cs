/*
 * Plays an intro: TweenIn gets or adds the UITween on the target, and CreateTweenIn collects the
 * components below it once and has UISimpleTween drive them over Duration.
 */
namespace Halden.Client.Artkit.Intro;

/// <summary>Plays the intro components below an object through the mounted tween systems.</summary>
public sealed class UITween : Behaviour
{
    static bool _isInit;

    public float Duration = 0.8f;

    [Transient] IntroFeature? _feature;

    public static Promise<UITween> TweenIn(SceneObject target) => target.GetOrAdd<UITween>().CreateTweenIn();

    public static void Init()
    {
        if (!_isInit) IntroFeature.MountSystem(new HighLightInTweenSystem());
        _isInit = true;
    }

    public Promise<UITween> CreateTweenIn()
    {
        // Must precede FilterComponents, which pairs components only with systems mounted by then.
        Init();
        if (_feature == null)
        {
            _feature = new();
            _feature.FilterComponents(Object);
        }
        return UISimpleTween.Run(this, Duration, _feature.ExcuteTween);
    }
}
