/*
 * Switches between a close view and a top view as the player pinches, and lays a focus view over
 * either. Each late update of the base class runs CheckZoomAutoProcess and then CheckAutoFocusOut.
 * During a pinch ChooseBorder only remembers a border and sends the scroll towards it; the first
 * frame without a pinch applies it through CheckZoom, and later frames let RestZoom hold the zoom
 * at the end that suits the view. Which view is on is stored in
 * CameraPositionCramp.IsActiveTrickPosition, which EnableTopView writes and IsTopView reads.
 */
namespace Halden.Client.Artkit;

/// <summary>The home planet's views: close above the city, the whole planet from the top, and a building in focus.</summary>
public sealed class PlanetCameraMaster : BaseCameraMaster
{
    public const string InSpaceLayer = "HomePlanetInSpace";

    const float TopFocusFov = 30, CloseFocusFov = 25, IdleFocusFov = 12;
    const float BorderTolerance = 0.001f, FlyToDelay = 0.01f;

    public OribitCameraPosition CameraPositionCramp;
    public StructArtInSpace[] StructArtInSpaces = [];

    /// <summary>Renders only in the top view.</summary>
    public Camera SkyViewCamera;

    /// <summary>The zoom percents between which a pinch chooses its view.</summary>
    public float GroudZoomValue, GroudLowerBorderZoomValue = 0.5f, TopBorderZoomValue = 0.8f, TopZoomValue = 1;

    /// <summary>The squared pixels that a drag must cover in a frame to drop the focus.</summary>
    public float AutoFocusOutDistance = 1;

    SkyViewBuildings? _skyViewBuildings;
    float _pinchValueChange;
    /// <summary>
    /// Null means that no choice is waiting; zero cannot mean that, since it is the default ground
    /// border.
    /// </summary>
    float? _willBorderZoomValue;

    public static PlanetCameraMaster? CurrentInstance { get; private set; }

    /// <summary>
    /// The indexes follow the order in which the cameras were given to the coordinator, after the
    /// base, exit and free ones.
    /// </summary>
    public CameraStand TopViewCamera => Cameras.GetCameraStandByIndex(3);
    public CameraStand FocusCamera => Cameras.GetCameraStandByIndex(4);
    public CameraStand InDockCamera => Cameras.GetCameraStandByIndex(5);

    public bool IsTopView() => !CameraPositionCramp.IsActiveTrickPosition;

    public bool IsFocused() => Cameras.IsShowing(FocusCamera);

    /// <summary>Turns to a building in space; with <paramref name="enableMoveTo"/>, flies to the building.</summary>
    public void BaseCameraFocusTargetAndMove(SceneObject targetObject, bool enableMoveTo)
    {
        if (CameraPositionCramp == null) return;
        // A building on the ground is seen through the orbit camera, which a look left on one in space would hide.
        if (targetObject.Layer == Layers.Of(InSpaceLayer)) Look(targetObject);
        else LookDefault();
        if (enableMoveTo) StartJob(FlyTo(targetObject));
    }

    public void Look(SceneObject target)
    {
        FocusCamera.SetLookTarget(target);
        FocusCamera.ActiveCamera();
        // Chosen once, for the view that is on now; a later switch of view does not adjust it.
        FocusCamera.TargetCamera.FieldOfView = IsTopView() ? TopFocusFov : CloseFocusFov;
    }

    public void LookDefault()
    {
        FocusCamera.InactiveCamera();
        FocusCamera.ClearLookTarget();
        FocusCamera.TargetCamera.FieldOfView = IdleFocusFov;
    }

    /// <summary>Switches to the top view for either of the two top borders, and to the close view for any other value.</summary>
    public void CheckZoom(float targetBorderZoomValue)
    {
        // Borders are floats, so they are matched within a tolerance. With the defaults, 0.8 and 1
        // give the top view and 0 the close one.
        var top = MathF.Abs(targetBorderZoomValue - TopBorderZoomValue) < BorderTolerance
            || MathF.Abs(targetBorderZoomValue - TopZoomValue) < BorderTolerance;
        TopViewCamera.SetActive(top);
        // The focus view follows the stand of the chosen view, so that a focused building is seen
        // from there.
        FocusCamera.TargetCamera.Follow = (top ? TopViewCamera : BaseCamera).Object;
        EnableTopView(top);
    }

    protected override void AfterAwake() => CurrentInstance = this;

    protected override void AfterDestroy()
    {
        // Another master may have taken the place in its AfterAwake already; the one being
        // destroyed must not clear that.
        if (ReferenceEquals(CurrentInstance, this)) CurrentInstance = null;
    }

    protected override void BeforeIntroCamera()
    {
        var fromDock = App.instance.BeforeMode == App.SceneMode.DOCK;
        // Set before the base class activates CurrentOutsideCamera. The other outside view is
        // switched off, since an earlier outro may have left ExitCamera on.
        CurrentOutsideCamera = fromDock ? InDockCamera : ExitCamera;
        (fromDock ? ExitCamera : InDockCamera).InactiveCamera();
    }

    protected override void OnWillZoomOut(float targetBorderZoomValue) => CheckZoom(targetBorderZoomValue);

    protected override void OnWillZoomIn(float targetBorderZoomValue) => CheckZoom(targetBorderZoomValue);

    protected override void CheckZoomAutoProcess()
    {
        if (TouchScrollExtReference is not { } scroll) return;
        if (scroll.PinchAmount != 0) ChooseBorder(scroll);
        else if (_willBorderZoomValue is { } border)
        {
            // Both hooks lead to CheckZoom here, so the border alone decides the view, whatever
            // the pinch's sign.
            if (_pinchValueChange > 0) OnWillZoomOut(border);
            else OnWillZoomIn(border);
            (_pinchValueChange, _willBorderZoomValue) = (0, null);
        }
        else RestZoom(scroll);
    }

    protected override void CheckAutoFocusOut()
    {
        // Without a scroll the comparison with null is false, and the focus stays.
        if (TouchScrollExtReference?.DragDelta.LengthSquared() > AutoFocusOutDistance) LookDefault();
    }

    void RestZoom(TouchScrollExt scroll)
    {
        if (TutorialManager.IsRunning) return;
        // A zoom left between the ends is sent on: at 0.9 in the top view it goes to the maximum,
        // at 0.3 in the close view to the minimum.
        if (IsTopView() && scroll.ZoomPercent < 1) scroll.SetZoom(scroll.ZoomValueMax, false);
        else if (!IsTopView() && scroll.ZoomPercent > 0) scroll.SetZoom(scroll.ZoomValueMin, false);
    }

    /// <summary>
    /// The pinch's sign and the current percent pick the border. With the defaults, at 0.6 a
    /// positive amount picks ground, 0, and a negative one the top border, 0.8; at 0.9 a positive
    /// amount picks 0.8 and a negative one 1. Where no case fits, as for a negative amount at 0.4,
    /// a choice made earlier in the same pinch stands.
    /// </summary>
    void ChooseBorder(TouchScrollExt scroll)
    {
        var percent = scroll.ZoomPercent;
        _pinchValueChange = scroll.PinchAmount;
        if (scroll.PinchAmount > 0)
        {
            if (percent >= GroudZoomValue && percent < TopBorderZoomValue) Choose(GroudZoomValue, scroll.ZoomValueMin);
            else if (percent > TopBorderZoomValue && percent < TopZoomValue) ChooseTopBorder();
        }
        else if (percent >= TopBorderZoomValue) Choose(TopZoomValue, scroll.ZoomValueMax);
        else if (percent > GroudLowerBorderZoomValue) ChooseTopBorder();

        void ChooseTopBorder() => Choose(TopBorderZoomValue, scroll.ZoomValueMax * TopBorderZoomValue);

        void Choose(float border, float zoom)
        {
            // The scroll starts for its new zoom at once, while the view waits for the pinch to
            // end.
            _willBorderZoomValue = border;
            scroll.SetZoom(zoom, false);
        }
    }

    void EnableTopView(bool enable)
    {
        CameraPositionCramp.IsActiveTrickPosition = !enable;
        foreach (var art in StructArtInSpaces)
        {
            if (enable) art.UpdateOribitPositionByTopView();
            else art.UpdateOribitPosition();
        }
        SkyViewCamera.Enabled = enable;
        // Looked up at the first switch of view, and its buildings are updated only when the
        // lookup finds it. While none is found, each switch looks again.
        if (_skyViewBuildings == null) (_skyViewBuildings = Get<SkyViewBuildings>())?.UpdateBuildings();
        _skyViewBuildings?.EnableTopView(enable);
    }

    IEnumerable<Wait> FlyTo(SceneObject target)
    {
        yield return Wait.Seconds(FlyToDelay);
        // The target may have gone during the wait, so it is checked again.
        if (target != null) CameraPositionCramp.FocusTargetAndMove(target);
    }
}
