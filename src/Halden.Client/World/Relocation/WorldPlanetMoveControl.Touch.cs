namespace Halden.Client;

// Following the finger, and scrolling when it nears the screen's edge.
partial class WorldPlanetMoveControl
{
    /// <summary>Shares of the screen's height.</summary>
    const float EdgeMargin = 0.3f, TopMargin = 0.21f;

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
        EventManager.Notify(EventEnum.GalaxyTouchGrid, no);
    }

    void MoveEdgeCamera(Vector2 touch)
    {
        float margin = Screen.Height * EdgeMargin;
        int dx = touch.X < margin ? -1 : touch.X > Screen.Width - margin ? 1 : 0;
        int dy = touch.Y < margin ? 1 : touch.Y > Screen.Height * (1 - TopMargin) ? -1 : 0;
        if (dx == 0 && dy == 0) return;
        Planet_Panel.instance.GetGalaxyGridXY(out int x, out int y);
        long target = WorldUtil.GetWorldNo(Math.Clamp(x + dx, 0, HexGrid.MapSize - 1),
            Math.Clamp(y + dy, 0, HexGrid.MapSize - 1));
        if (target != lastScrollTarget) EventManager.Notify(EventEnum.GalaxyCameraMove, lastScrollTarget = target);
    }
}
