/*
 * Casts a ray from the camera to the ground plane on each update and keeps the point it meets and
 * a grid position derived from it. It also holds the armada being followed: a GalaxyFleetPopup
 * event starts the following, and a touch, a direct camera move or CheckAttackReleaseFallow ends
 * it. IgnoreTouchTime suspends the touch for a moment, and bIgnoreTouch carries that state between
 * the calls.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>On the map's camera: knows the point under it, moves it to a point and lets it follow an armada.</summary>
public sealed class CameraMove : Behaviour
{
    const float IgnoreTouchSeconds = 1.5f;

    public static CameraMove? instance;

    [Transient] public WorldArmada2? fallowArmada;

    Vector3 worldRayPos, worldRayGridPos;
    bool bIgnoreTouch;

    public bool FollowsSpedUpArmada => fallowArmada != null && fallowArmada.IsChangeSpeed();

    static UniverseCameraMaster? Master => UniverseCameraMaster.CurrentInstance;

    public Vector3 GetWorldRayPos() => worldRayPos;

    /// <summary>For the grid's cursor only: it is not always the tile that <see cref="HexGrid"/> picks.</summary>
    public Vector3 GetWorldRayGridPos() => worldRayGridPos;

    public TouchScrollExt GetTouchScrollExt() => Object.Require<TouchScrollExt>();
    public bool IsFallowArmada() => fallowArmada != null;
    public bool IsFallowArmada(WorldArmada2 wa) => fallowArmada == wa;

    public void GalaxyCameraMove(float x, float z)
    {
        // Forced, so that the following ends even while touches are ignored.
        ReleaseFallow(force: true);
        Master?.BaseCameraMoveTo(x, z);
        AnnounceMove();
    }

    public void ReleaseFallow(bool force)
    {
        if (bIgnoreTouch && !force) return;
        (bIgnoreTouch, fallowArmada) = (false, null);
        Master?.UnfollowObject();
        // Drops a pending InvokeIgnoreTouchTime, whose flag is already cleared.
        CancelAllTimers();
    }

    public void CheckAttackReleaseFallow(WorldArmada2 wa)
    {
        if (IsFallowArmada(wa)) ReleaseFallow(force: true);
    }

    /// <summary>For a moment no touch ends the following.</summary>
    public void IgnoreTouchTime()
    {
        bIgnoreTouch = true;
        After(IgnoreTouchSeconds, InvokeIgnoreTouchTime);
    }

    protected override void OnCreated()
    {
        instance = this;
        CalcWorldRayGrid();
    }

    protected override void OnEnabled()
    {
        Gestures.TouchStart += OnTouchStart;
        EventManager.Register<GalaxyFleetPopup>(Event_FleetPopup);
    }

    protected override void OnDisabled()
    {
        Gestures.TouchStart -= OnTouchStart;
        EventManager.RemoveObserver(this);
        CancelAllTimers();
        // The timer that would clear the flag has just been cancelled, so a flag left set would go
        // on blocking touches after the next enabling.
        bIgnoreTouch = false;
    }

    protected override void OnUpdate() => CalcWorldRayGrid();

    void InvokeIgnoreTouchTime() => bIgnoreTouch = false;
    void OnTouchStart(Gesture gesture) => ReleaseFallow(force: false);

    void Event_FleetPopup(GalaxyFleetPopup popup)
    {
        fallowArmada = popup.Armada;
        if (popup.Armada is not { } armada)
        {
            Log.Warning("####### CameraMove.Event_FleetPopup()... args is null");
            return;
        }
        Master?.FollowObject(armada.Object);
        AnnounceMove();
    }

    void AnnounceMove()
    {
        // Runs first so that StartCameraMove does not work with the point of the last update.
        CalcWorldRayGrid();
        WorldPlanetManager.instance.OrNull()?.StartCameraMove();
    }

    void CalcWorldRayGrid()
    {
        var ray = new Ray(Object.Position, Object.Forward);
        // A ray that misses the ground leaves the last point in place.
        if (!ray.Hits(new Plane(Vector3.UnitY, 0), out var distance)) return;
        worldRayPos = ray.At(distance);
        var (column, row) = ((int)(worldRayPos.X / HexGrid.worldGridDeltaX), (int)(worldRayPos.Z / HexGrid.worldGridDeltaZ));
        // Odd rows are shifted by the half step, even ones by the full step. Supposing steps of 10
        // and 8 and a half step of 5, the point X 27, Z 9 gives column 2, row 1, and so X 25, Z 8.
        var shift = int.IsOddInteger(row) ? HexGrid.worldGridDeltaX_Half : HexGrid.worldGridDeltaX;
        worldRayGridPos = new(column * HexGrid.worldGridDeltaX + shift, 0, row * HexGrid.worldGridDeltaZ);
    }
}
