namespace Halden.Client.Battle;

/// <summary>Brings a ship in: it streaks up from far behind, holds for the camera, reports, and glides into its place.</summary>
public sealed class ShipWarp : Behaviour
{
    const float CloseUpDelay = 2.5f;

    /// <summary>How many times its length a ship is drawn out to at the start of its jump.</summary>
    const float Stretch = 14;

    public Vector3 warpStartLocalPosition = new(0, 0, -15), warpMidLocalPosition = new(0, 0, -15);
    public float warpDuration = 0.5f;
    /// <summary>The flash and its ring, played where the ship drops out of its jump.</summary>
    public ParticleEmitter? arrival, ring;
    /// <summary>The flash's and the ring's colours when the watching player is the attacker, and when he is not.</summary>
    public (Color Flash, Color Ring) ownLook, enemyLook;
    /// <summary>The ship's mesh object.</summary>
    [Transient] public SceneObject? model;

    [Transient] List<TrailRenderer> trails = [];
    Vector3 modelStartLocalPosition;

    protected override void OnCreated()
    {
        EventManagerBattle.Register(EventEnum.CreateBattleObjectsComplete, InitShipWarp);
        EventManagerBattle.Register(EventEnum.StartWarp, WarpShip);
    }

    protected override void OnStart()
    {
        trails = model?.GetAllInChildren<TrailRenderer>(includeInactive: true) ?? [];
        foreach (var trail in trails) trail.Enabled = false;
    }

    protected override void OnDestroyed() => EventManagerBattle.RemoveObserver(this);

    // A pooled ship that no fleet took has no model, and must not be counted among the arrivals.
    void InitShipWarp()
    {
        if (model == null) return;
        modelStartLocalPosition = model.LocalPosition;
        model.LocalPosition += warpStartLocalPosition;
        model.SetActive(false);
    }

    void WarpShip()
    {
        if (model != null) StartJob(Warp(model, delay: Dice.Range(1, 1.5f)));
    }

    IEnumerable<Wait> Warp(SceneObject hull, float delay)
    {
        var scale = hull.LocalScale;
        yield return Wait.Seconds(delay);
        hull.SetActive(true);
        foreach (var trail in trails) trail.Enabled = true;
        Audio.Play(Constant.SOUND_BATTLE.battleStart1, Object.Position);
        foreach (var progress in Phase())
        {
            hull.LocalPosition = Vector3.Lerp(warpStartLocalPosition, warpMidLocalPosition, progress);
            hull.LocalScale = scale with { Z = scale.Z * float.Lerp(Stretch, 1, progress * progress) };
            yield return Wait.EndOfFrame;
        }
        var look = BattleColors.AsSeen(SIDE.OFFENSE) == SIDE.OFFENSE ? ownLook : enemyLook;
        arrival?.StartColor = look.Flash;
        ring?.StartColor = look.Ring;
        arrival?.Object.Position = hull.Position;
        arrival?.Play();
        yield return Wait.Seconds(CloseUpDelay);
        EventManagerBattle.Notify(EventEnum.ShipWarpComplete);
        foreach (var progress in Phase())
        {
            hull.LocalPosition = Vector3.Lerp(warpMidLocalPosition, modelStartLocalPosition, Ease.InOutSine.Apply(progress));
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>The progress of one move, frame by frame, ending on exactly 1.</summary>
    IEnumerable<float> Phase()
    {
        for (float start = Clock.Time, progress = 0; progress < 1;)
            yield return progress = Maths.Clamp01((Clock.Time - start) * Clock.TimeScale / warpDuration);
    }
}
