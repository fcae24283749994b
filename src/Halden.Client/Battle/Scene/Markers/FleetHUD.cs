/*
 * Keeps a point one unit above a fleet's centre and draws a line from it to each ship. Init makes
 * the lines and registers for the battle events that show and hide the object, which OnCreated
 * leaves hidden. OnLateUpdate then redraws, and OnDestroyed ends the registrations.
 */
namespace Halden.Client.Battle;

/// <summary>A point above a fleet with a line to each of its living ships, shown from the end of the warp-in.</summary>
public sealed class FleetHUD : Behaviour
{
    public Fleet? fleet;
    public LineRenderer? nodePrefab;
    public long durationMax, durationCurrent;

    [Transient] readonly List<(Ship Ship, LineRenderer Line)> nodes = [];

    public void Init(List<Ship> ships, long current, long max)
    {
        (durationCurrent, durationMax) = (current, max);
        // Lines are added without clearing the list, so Init belongs to a single call per object.
        if (nodePrefab != null) nodes.AddRange(ships.Select(ship => (ship, nodePrefab.Instantiate(Object))));
        EventManagerBattle.Register(EventEnum.FleetWarpComplete, Show);
        EventManagerBattle.Register(EventEnum.FleetDestroyed, Hide);
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);
    public void SetDurationCurrent(long value) => durationCurrent = value;
    public void DecreaseHP(long damage) => durationCurrent = Math.Max(durationCurrent - damage, 0);
    public Vector3 GetPosition() => Object.Position;

    protected override void OnCreated()
    {
        nodePrefab?.SetActive(false);
        SetActive(false);
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    protected override void OnLateUpdate()
    {
        // Once the fleet is destroyed the point stays at its last place.
        if (fleet is { destroyed: false }) Object.Position = fleet.GetCenterPos() + Vector3.UnitY;
        foreach (var (ship, line) in nodes)
        {
            line.SetActive(!ship.destroyed);
            line.SetPoints(Object.Position, ship.Object.Position);
        }
    }
}
