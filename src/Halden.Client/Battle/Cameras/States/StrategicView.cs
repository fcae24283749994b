/*
 * Keeps the pivot over the fleets and switches the lens between perspective and parallel
 * projection. Both toggles take their direction from the battle's view mode, so the mode must be
 * set before they are called.
 */
namespace Halden.Client.Battle;

/// <summary>What the top view does to the rendering camera: it leaves the shots out, and can flatten the perspective.</summary>
public sealed class StrategicView : CameraState
{
    const float ToOrthoShare = 0.5f, ToPerspectiveShare = 0.2f;

    public static StrategicView? CurrentInstance { get; private set; }

    public Camera lens;
    public float near = 1, far = 500, orthographicSize = 12, switchingDuration = 1;

    static BattleViewMode Mode => BattleManager.instance.GetBattleViewMode();

    public override void Process()
    {
        base.Process();
        StartJob(KeepCentred());
        ToggleProjection();
    }

    public void ToggleProjection()
    {
        if (Mode == BattleViewMode.CinematicView) return;
        // Two blends running at once would both write the lens's projection.
        StopJobs(nameof(Blend));
        StartJob(Blend(orthoOn: Mode == BattleViewMode.StrategicView));
    }

    /// <summary>
    /// Changes only the projectile layer's bit in the mask. Shots are left undrawn, not stopped.
    /// </summary>
    public void ToggleProjectile()
    {
        if (Mode == BattleViewMode.StrategicView) lens.CullingMask &= ~Layers.Mask(Projectile.Layer);
        else if (Mode == BattleViewMode.DefaultView) lens.CullingMask |= Layers.Mask(Projectile.Layer);
    }

    protected override void OnCreated() => CurrentInstance = this;

    IEnumerable<Wait> Blend(bool orthoOn)
    {
        // With an aspect of 1.5 and a size of 12, the vector is (18, 12).
        var ortho = Camera.Parallel(new Vector2(lens.Aspect, 1) * orthographicSize, near, far);
        // A duration of zero skips the loop and sets the final projection at once.
        for (var start = Clock.RealTime; Clock.RealTime - start < switchingDuration;)
        {
            lens.CustomProjection = orthoOn
                ? Matrix4x4.Lerp(lens.Projection, ortho, ToOrthoShare)
                : Matrix4x4.Lerp(lens.Projection, lens.Perspective(near, far), ToPerspectiveShare);
            yield return Wait.Frame;
        }

        // The camera's own perspective follows the field of view of whichever stand is live.
        lens.CustomProjection = orthoOn ? ortho : null;
    }
}
