namespace Halden.Client;

/// <summary>Leaves or enters a scene with a blurred zoom of the main camera and a fade.</summary>
[SceneLayout(App.GlobalScene)]
public sealed class SceneTransitionManager : Behaviour
{
    const float NarrowestFov = 1;

    public static SceneTransitionManager instance;

    /// <summary>Seconds for each degree of zoom.</summary>
    public float fovPerTime = 0.02f;
    public float fadeDelay = 0.1f;

    /// <summary>A scene has been left by a transition, and the next one has yet to be entered by one.</summary>
    public bool sequenceRunning;

    public void levingMotion(float targetFov, App.SceneMode sceneMode, Color? fadeColor = null)
    {
        sequenceRunning = true;
        if (Camera.Main is { } camera)
            StartJob(jobMotion(camera, targetFov, false, fadeColor, () => App.instance.ChangeScene(sceneMode)));
        else App.instance.ChangeScene(sceneMode);
    }

    public void enterMotion(Color? fadeColor = null)
    {
        if (!sequenceRunning || Camera.Main is not { } camera) return;
        sequenceRunning = false;
        (var target, camera.FieldOfView) = (camera.FieldOfView, NarrowestFov);
        StartJob(jobMotion(camera, target, true, fadeColor, null));
    }

    protected override void OnCreated() => instance = this;

    IEnumerable<Wait> jobMotion(Camera camera, float targetFov, bool fadeIn, Color? fadeColor, Callback? finishCallback)
    {
        var startFov = camera.FieldOfView;
        var duration = fovPerTime * Math.Abs(targetFov - startFov);
        ScreenFader.instance.fadeColor = fadeColor ?? Color.White;
        ScreenFader.instance.fadeStart(fadeIn, duration - fadeDelay, fadeDelay);

        var effects = camera.Get<PostEffects>() ?? camera.Object.Add(new PostEffects { Bloom = false });
        (var wasBlurred, effects.MotionBlur) = (effects.MotionBlur, true);
        for (var elapsed = 0f; elapsed < duration;)
        {
            yield return Wait.EndOfFrame;
            elapsed += Clock.Delta;
            camera.FieldOfView = float.Lerp(startFov, targetFov, Math.Min(elapsed / duration, 1));
        }

        effects.MotionBlur = wasBlurred;
        finishCallback?.Invoke();
    }
}
