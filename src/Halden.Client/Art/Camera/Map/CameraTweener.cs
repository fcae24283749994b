/*
 * Moves CameraRef frame by frame between a point at a distance and the view. OnCreated finds the
 * touch-driven camera and registers this tweener with it; Intro and Outro then work out their end
 * points and start a coroutine that shares the Fly loop. Touch control is handed back only when an
 * intro has finished, and is taken away as soon as an outro begins or the tweener is disabled.
 */
namespace Halden.Client.Artkit;

/// <summary>Flies a rendering camera into a view and out of it, keeping the touch-driven camera off in between.</summary>
public class CameraTweener : Behaviour, IMainCameraTweener
{
    public delegate void InOutroCameraDelegate(IMainCameraTweener target);

    /// <summary>
    /// Compared with a squared distance, so a flight counts as arrived within 0.1 units.
    /// </summary>
    const float ArrivedSqrDistance = 0.01f;

    static readonly Vector3 FirstStartPosition = new(0, 890, 129), FirstStartAngles = new(18.2627f, 180, 12);

    public Camera CameraRef;
    public SceneObject? BaseCameraPosition;
    public TouchScrollExt? TouchScrollExtRef;
    public float MoveSpeed = 10, StartDistance = 10, EndDistance = 10;

    /// <summary>The share of the remaining way that one frame covers, over the flight's progress.</summary>
    public Curve IntroEndPositionRateCurve = CameraCurves.LateDrop, OutroEndPositionRateCurve = CameraCurves.LateDrop;
    public bool useAutoStartPosition = true, useAutoEndPosition = true;

    /// <summary>Where the intro ends and where the outro ends.</summary>
    public Vector3 StartPosition, EndPosition;

    public static event InOutroCameraDelegate? DelegateIntroWillStart, DelegateIntroEnd, DelegateOutroWillStart, DelegateOutroEnd;

    protected IMainCamera? MainCameraRef { get; private set; }

    public virtual void Intro()
    {
        // With the automatic position off, or no main camera found, the flight starts where the
        // camera stands and heads for the StartPosition already set.
        if (useAutoStartPosition && MainCameraRef is { } main) SettingStartPosition(main);
        StartJob(FlyIn());
    }

    public virtual void Outro()
    {
        // Touch control goes off first, so that the touch-driven camera does not move the view
        // while the end point is worked out and flown to.
        ActiveComps(false);
        if (useAutoEndPosition && MainCameraRef is { } main) SettingEndPosition(main);
        StartJob(FlyOut());
    }

    protected override void OnCreated()
    {
        if (CameraRef == null) return;
        // A main camera on CameraRef's own object wins; BaseCameraPosition is searched only when
        // there is none.
        MainCameraRef = CameraRef.Get<IMainCamera>() ?? BaseCameraPosition?.Get<IMainCamera>();
        MainCameraRef?.SetThisTweenerReference(this);
    }

    protected override void OnDisabled() => ActiveComps(false);

    protected virtual void SettingStartPosition(IMainCamera main)
    {
        var forward = main.GetSceneObject().Forward;
        StartPosition = main.GetLastPosition();
        // A last position of exactly zero is taken as no position yet, and the fixed first view is
        // used. The forward direction was read before this changes the angles.
        if (StartPosition == Vector3.Zero) (StartPosition, CameraRef.Object.LocalEuler) = (FirstStartPosition, FirstStartAngles);
        CameraRef.Object.Position = StartPosition + forward * StartDistance;
    }

    protected virtual void SettingEndPosition(IMainCamera main) =>
        EndPosition = CameraRef.Object.Position + main.GetSceneObject().Forward * EndDistance;

    void ActiveComps(bool active)
    {
        TouchScrollExtRef.OrNull()?.Enabled = active;
        MainCameraRef?.SetEnable(active);
    }

    IEnumerable<Wait> FlyIn()
    {
        DelegateIntroWillStart?.Invoke(this);
        yield return Wait.For(Fly(StartPosition, IntroEndPositionRateCurve));
        // The tweener may have been stopped during the flight; going on would switch touch control
        // back on after OnDisabled had switched it off.
        if (!IsRunning) yield break;
        ActiveComps(true);
        DelegateIntroEnd?.Invoke(this);
    }

    IEnumerable<Wait> FlyOut()
    {
        DelegateOutroWillStart?.Invoke(this);
        yield return Wait.For(Fly(EndPosition, OutroEndPositionRateCurve));
        DelegateOutroEnd?.Invoke(this);
    }

    IEnumerable<Wait> Fly(Vector3 to, Curve rate)
    {
        var camera = CameraRef.Object;
        // Ends when progress reaches 1 or the camera has arrived, whichever comes first. With
        // MoveSpeed 10 and frames of 0.025 seconds, progress grows by 0.25 a frame, which allows
        // about four steps.
        for (var progress = 0f; progress < 1 && Vector3.DistanceSquared(camera.Position, to) >= ArrivedSqrDistance;)
        {
            progress += Maths.Clamp01(MoveSpeed * Clock.Delta);
            camera.Position = Maths.Lerp(camera.Position, to, rate.Evaluate(progress));
            yield return Wait.Frame;
        }
    }
}
