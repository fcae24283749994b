/*
 * Moves the quad to the camera's grid position on each GalaxyMapMove event and also every quarter
 * of a second while enabled.
 */
namespace Halden.Client;

/// <summary>Keeps the quad that carries the hex grid under the camera.</summary>
public sealed class WorldHexaGridMove : Behaviour
{
    const float Interval = 0.25f;

    public void Move()
    {
        if (CameraMove.instance != null) Object.LocalPosition = CameraMove.instance.GetWorldRayGridPos();
    }

    protected override void OnEnabled()
    {
        EventManager.Register<GalaxyMapMove>(Event_GalaxyMapMove);
        Every(0, Interval, Move);
    }

    protected override void OnDisabled()
    {
        // Both the observer and the timer are dropped, since OnEnabled adds them anew each time.
        EventManager.RemoveObserver(this);
        CancelAllTimers();
    }

    void Event_GalaxyMapMove(GalaxyMapMove _) => Move();
}
