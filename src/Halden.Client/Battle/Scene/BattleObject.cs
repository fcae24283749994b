namespace Halden.Client.Battle;

/// <summary>Anything that takes part in the 3D battle: a fleet, a ship, a weapon or a shot.</summary>
public abstract class BattleObject : Behaviour
{
    public SIDE side;
    /// <summary>Gone from the battle. The scene object may well live on, which <c>IsDestroyed</c> is about.</summary>
    public bool destroyed;
    public long maxHp;
    public long currentHp;

    protected static BattleManager Manager => BattleManager.instance;

    public void SetSide(SIDE value) => side = value;
    public SIDE GetSide() => side;

    public virtual void DecreaseHp(long damage, bool critical)
    {
        if (currentHp > 0) currentHp = Math.Max(currentHp - damage, 0);
    }

    public float GetDistance(Vector3 point) => Vector3.Distance(Object.Position, point);
    public float GetDistance(Behaviour other) => GetDistance(other.Object.Position);

    /// <summary>Distance with the heights left out.</summary>
    public static float GetDistanceVectors(Vector3 a, Vector3 b) => Vector2.Distance(a.XZ, b.XZ);
    public float Get2dDistance(Behaviour other) => GetDistanceVectors(Object.Position, other.Object.Position);

    public void LookAt(Vector3 point, Vector3? up = null) => Object.LookAt(point, up);

    public void Rotate(Vector3 targetPos, long degreePerSec)
    {
        var direction = targetPos - Object.Position;
        if (direction != Vector3.Zero)
            Object.Rotation = Object.Rotation.RotateTowards(Quaternion.Look(direction), degreePerSec * Clock.Delta);
    }

    public float GetAngle(Vector3 point) => Object.Forward.AngleTo(point - Object.Position);
    public float Get2dAngle(Vector3 point) => (Object.Forward with { Y = 0 }).AngleTo((point - Object.Position) with { Y = 0 });

    protected void PlaySound(Constant.SOUND_BATTLE sound) => Audio.Play(sound, Object.Position);
}
