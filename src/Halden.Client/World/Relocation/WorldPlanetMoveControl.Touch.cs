namespace Halden.Client;

// Following the finger, and scrolling when it nears the screen's edge.
partial class WorldPlanetMoveControl
{
    /// <summary>Percentages of the screen's height: the margins that scroll, the top one a share of the others.</summary>
    const int EdgePercent = 30, TopSharePercent = 70;

    /// <summary>The bounds, in pixels, beyond which a drag scrolls the map.</summary>
    [Transient] public int minEdgeX, maxEdgeX, minEdgeY, maxEdgeY;
    [Transient] (int Width, int Height) edgesFor;

    long lastScrollTarget = None;

    static long GetWorldNoRay(Vector2 point) =>
        Camera.Main?.ScreenRay(point) is { } ray && ray.Hits(new Plane(Vector3.UnitY, 0), out float distance)
            ? WorldUtil.GetWorldNo(ray.At(distance).X, ray.At(distance).Z)
            : None;

    void OnTouchStart(Gesture gesture)
    {
        if (gesture.PickedObject == Object || gesture.TouchCount > 1) return;
        long no = GetWorldNoRay(gesture.Position);
        if (gesture.PickedObject == null && no >= 0 && WorldUtil.IsWorldEmptyPlace(no)) DragTo(no);
        else Popup.Hide();
    }

    void OnDrag(Gesture gesture)
    {
        long no = GetWorldNoRay(gesture.Position);
        if (no is < 0 or >= GalaxyDataModel.entityTypeCount) return;
        if (no != curNo) DragTo(no);
        MoveEdgeCamera(gesture.Position);
    }

    void DragTo(long no)
    {
        ClacDrag(no);
        EventManager.Notify(new GalaxyTouchGrid(no));
    }

    /// <summary>Worked out in whole pixels once a window size, so that a drag compares without arithmetic.</summary>
    public void SetEdges()
    {
        if (edgesFor == (Screen.Width, Screen.Height)) return;
        edgesFor = (Screen.Width, Screen.Height);
        int edge = Screen.Height * EdgePercent / 100;
        (minEdgeX, minEdgeY, maxEdgeX, maxEdgeY) = (edge, edge, Screen.Width - edge, Screen.Height - edge * TopSharePercent / 100);
    }

    void MoveEdgeCamera(Vector2 touch)
    {
        SetEdges();
        int dx = touch.X < minEdgeX ? -1 : touch.X > maxEdgeX ? 1 : 0;
        int dy = touch.Y < minEdgeY ? 1 : touch.Y > maxEdgeY ? -1 : 0;
        if (dx == 0 && dy == 0) return;
        Planet_Panel.instance.GetGalaxyGridXY(out int x, out int y);
        long target = WorldUtil.GetWorldNo(Math.Clamp(x + dx, 0, HexGrid.MapSize - 1),
            Math.Clamp(y + dy, 0, HexGrid.MapSize - 1));
        if (target != lastScrollTarget) EventManager.Notify(new GalaxyCameraMove(lastScrollTarget = target));
    }
}
