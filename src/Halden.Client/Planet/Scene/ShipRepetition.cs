/*
 * Copies a template ship to this object's place and sends it out in a loop: each update moves the
 * copy until it has covered move_distance, then a timer puts it back at the start and sets it
 * going again.
 */
namespace Halden.Client;

/// <summary>Flies a ship from here along the ship's own down axis, again and again.</summary>
public sealed class ShipRepetition : Behaviour
{
    public float move_distance, start_delay, repeat_delay, move_speed;
    public SceneObject? refShip;

    SceneObject? ship;
    Vector3 start_pos;
    bool is_ship_active;

    protected override void OnStart()
    {
        if (refShip == null) return;
        ship = refShip.Instantiate(Object.Parent);
        ship.Position = start_pos = Object.Position;
        After(start_delay, TakeOff);
    }

    protected override void OnUpdate()
    {
        if (!is_ship_active || ship == null) return;
        // Once this turns false, later updates return early, so one arrival queues just one
        // take-off.
        is_ship_active = Vector3.Distance(ship.Position, start_pos) < move_distance;
        if (is_ship_active) ship.Position -= ship.Up * move_speed * Clock.Delta;
        else After(repeat_delay, TakeOff);
    }

    void TakeOff()
    {
        ship?.Position = start_pos;
        is_ship_active = true;
    }
}
