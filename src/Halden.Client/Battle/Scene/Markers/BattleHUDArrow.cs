/*
 * Redraws battlefield markers at a capped rate and draws an arrow that trails a moving target.
 * SteppedMarker.OnUpdate calls Step once enough real time has passed, and the arrow's Step eases
 * currentPosition towards targetPosition, then turns and stretches stem and head to match. Since
 * OnEnabled starts currentPosition at the arrow's own place, the arrow grows out from there each
 * time it is shown.
 */
namespace Halden.Client.Battle;

/// <summary>A marker that is redrawn thirty times a second at most, whatever the frame rate.</summary>
public abstract class SteppedMarker : Behaviour
{
    public const float StepSeconds = 1 / 30f;

    float m_lastUpdateAt = float.NegativeInfinity;

    protected abstract void Step();

    protected override void OnUpdate()
    {
        // The tenth of slack absorbs frame jitter: at 60 frames a second two frames last about
        // 33.3 ms, and a hair less would otherwise wait for a third frame, giving 20 steps a
        // second.
        if (Clock.RealTime - m_lastUpdateAt < StepSeconds * 0.9f) return;
        m_lastUpdateAt = Clock.RealTime;
        Step();
    }

    internal static void ReplayTweens(SceneObject marker)
    {
        foreach (var tween in marker.GetAllInChildren<WidgetTween>()) tween.Restart();
    }
}

/// <summary>The top view's arrow from a fleet towards the one that it moves against.</summary>
public sealed partial class BattleHUDArrow : SteppedMarker
{
    const float Follow = 0.3f, Reach = 0.75f;
    static readonly PropertyId AlphaTex = "_AlphaTex";

    public SceneObject arrowStemPivot;
    public MeshRenderer arrowHead, arrowStem;
    public Texture? arrowStemTexturesNormal, arrowStemTexturesSkill;
    public Vector3 targetPosition;

    /// <summary>How often the stem's picture repeats in a scene unit.</summary>
    float repeats = 1;
    Vector3 currentPosition;

    public void InitPosition(Vector3 offset) => Object.LocalPosition += offset;
    public void UpdateTarget(SceneObject target) => targetPosition = target.Position;
    public void UpdateColor(Color color) => arrowHead.Tint = arrowStem.Tint = color;

    public void ChangeStemTexture(bool isSkillArrow) =>
        arrowStem.Material.SetTexture(AlphaTex, isSkillArrow ? arrowStemTexturesSkill : arrowStemTexturesNormal);

    protected override void OnEnabled()
    {
        currentPosition = Object.Position;
        Step();
    }

    protected override void Step()
    {
        // Each step closes 30% of the gap, so after ten steps about 3% is left (0.7 to the tenth).
        currentPosition = Vector3.Lerp(currentPosition, targetPosition, Follow);
        var length = Vector3.Distance(currentPosition, Object.Position) * Reach;
        Object.LookAt(currentPosition);
        arrowStemPivot.LocalScale = arrowStemPivot.LocalScale with { Z = length };
        arrowHead.Object.LocalPosition = new(0, 0, length);
        // Repeats grow with the length, so the dashes keep their size instead of stretching.
        arrowStem.Material.SetTextureScale(AlphaTex, new(repeats * length, 1));
        arrowStem.Material.SetTextureOffset(AlphaTex, new(-Clock.RealTime % 1, 0));
    }
}
