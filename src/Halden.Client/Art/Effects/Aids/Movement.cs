namespace Halden.Client;

/// <summary>Carries its object along a path, half a unit above it.</summary>
public sealed class Movement : Behaviour
{
    /// <summary>Hears when the object sets out and when it stops.</summary>
    public interface MovementCallback
    {
        void OnStart();
        void OnStop();
    }

    const float Hover = 0.5f, Tolerance = 0.01f;

    public float movementSpeed = 8;

    MovementCallback? movementCallback;
    List<Vector3> path = [];
    Vector3 startPosition;
    int targetPos;
    bool moving;

    /// <param name="p">The points from last to first; the list is turned round.</param>
    public void MoveWithPath(List<Vector3> p, MovementCallback? callback)
    {
        (movementCallback, path) = (callback, p);
        path.Reverse();
        callback?.OnStart();
        (startPosition, targetPos, moving) = (Object.Position, 0, true);
        if (path.Count == 0) StopMove();
    }

    public void StopMove()
    {
        moving = false;
        movementCallback?.OnStop();
    }

    protected override void OnUpdate()
    {
        if (!moving) return;
        var target = path[targetPos] + Vector3.Up * Hover;
        var gap = Vector3.Abs(target - Object.Position);
        if (gap.X < Tolerance && gap.Z < Tolerance)
        {
            Object.Position = startPosition = target;
            if (++targetPos == path.Count) StopMove();
            return;
        }
        var share = Clock.Delta * movementSpeed / Vector3.Distance(target, startPosition);
        Object.Position = Maths.Lerp(Object.Position, target, share);
    }
}
