namespace Halden.Client.Battle;

/// <summary>One way of moving the battle's eye. It sits beside the <see cref="CameraManager"/>.</summary>
public abstract class CameraState : Behaviour
{
    const float CAMERA_MOVE_RATE = 3;

    protected static TweenGroup Tweens => TweenGroup.Camera;

    protected VirtualCamera mainCamera => Object.Require<CameraManager>().mainCamera;
    protected SceneObject centerObject => Object.Require<CameraManager>().centerObject;

    public virtual void Process() => Enabled = true;

    /// <summary>Tweens run on until the next state cancels them.</summary>
    public virtual void Stop()
    {
        StopAllJobs();
        Enabled = false;
    }

    /// <summary>The mean place of the fleets' last ships on the ground plane; none once all are gone.</summary>
    protected static Vector3? CenterOf(IEnumerable<Fleet?> fleets)
    {
        var ships = fleets.Select(fleet => fleet is { destroyed: false } ? fleet.GetLastShip() : null).OfType<Ship>().ToList();
        if (ships.Count == 0) return null;
        return ships.Aggregate(Vector3.Zero, (sum, ship) => sum + ship.Object.Position with { Y = 0 }) / ships.Count;
    }

    protected IEnumerable<Wait> KeepCentred()
    {
        var battle = BattleManager.instance;
        while (true)
        {
            Tweens.CancelAll();
            if (CenterOf(battle.GetFleets(SIDE.OFFENSE).Concat(battle.GetFleets(SIDE.DEFENSE))) is { } centre)
                Tweens.Move(centerObject, centre, CAMERA_MOVE_RATE);
            yield return Wait.Seconds(CAMERA_MOVE_RATE);
        }
    }
}

/// <summary>The steady view: the pivot follows the middle of the fight.</summary>
public sealed class Normal : CameraState
{
    public override void Process()
    {
        base.Process();
        StartJob(KeepCentred());
    }
}
