namespace Halden.Client.Battle;

/// <summary>The top view's caption half way along a fleet's arrow: a skill's or a weapon's name.</summary>
public sealed partial class BattleHUDSkillName : SteppedMarker
{
    static readonly Vector3 Offset = new(-0.3f, 0.15f, 0);

    public SceneObject skillNamePivot;
    public Label? skillName;

    Vector3 m_targetPosition;

    public void UpdateTarget(SceneObject target) => m_targetPosition = target.Position;
    public void SetSkillName(string text) => skillName?.Text = text;
    public void UpdateLableRotation(Vector3 point) => skillNamePivot.LookAt(point);

    public void UpdateLablePosition(Vector3 point)
    {
        skillNamePivot.Position = point;
        skillNamePivot.LocalPosition += Offset;
    }

    protected override void OnEnabled() => ReplayTweens(Object);

    protected override void Step()
    {
        UpdateLablePosition((Object.Position + m_targetPosition) / 2);
        UpdateLableRotation(m_targetPosition);
    }
}
