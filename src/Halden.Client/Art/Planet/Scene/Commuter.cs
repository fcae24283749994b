namespace Halden.Client.Artkit;

/// <summary>A car or shuttle that travels over the globe from one place of the city to another, again and again.</summary>
public sealed class Commuter : Behaviour
{
    public Vector2 from, to;
    public float speed, height, progress;

    /// <summary>How much higher it is half way.</summary>
    public float climb;

    protected override void OnUpdate()
    {
        progress = (progress + Clock.Delta * speed / Vector2.Distance(from, to)) % 1;
        var position = PointAt(progress);
        Object.LocalPosition = position;
        Object.LocalRotation = Quaternion.Look(PointAt(progress + 0.01f) - position, position);
    }

    Vector3 PointAt(float share) => CityPlan.Point(Vector2.Lerp(from, to, share), height + climb * float.SinPi(share));
}
