namespace Halden.Client.Battle;

/// <summary>The top view's caption half way along a fleet's arrow: a skill's or a weapon's name.</summary>
public sealed partial class BattleHUDSkillName : SteppedMarker
{
    static readonly Vector3 Offset = new(-0.3f, 0.15f, 0);

    /// <summary>Scene units, a little over half the caption's height.</summary>
    const float Lift = 0.45f;

    /// <summary>The steepest slope on the screen for which a caption is raised clear of its arrow over its whole width.</summary>
    const float SteepestClearedSlope = 1;

    /// <summary>Room for the caption's outline on either side.</summary>
    const int CaptionMargin = 8;

    public SceneObject skillNamePivot;
    public Label? skillName;

    Vector3 m_targetPosition;

    public void UpdateTarget(SceneObject target) => m_targetPosition = target.Position;
    /// <summary>The caption's box is as wide as its words, so that the sign is measured as large as it is seen.</summary>
    public void SetSkillName(string text)
    {
        if (skillName == null) return;
        (skillName.Width, skillName.Text) = (MarkerArt.CaptionWidth, text);
        skillName.Width = (int)skillName.PrintedSize.X + CaptionMargin;
    }
    public void UpdateLableRotation(Vector3 point) => skillNamePivot.LookAt(point);

    public void UpdateLablePosition(Vector3 point)
    {
        skillNamePivot.Position = point;
        skillNamePivot.LocalPosition += Offset;
    }

    protected override void OnEnabled() => ReplayTweens(Object);

    protected override void Step()
    {
        // Raised on the screen off the arrow, whose dashes would otherwise run through the words: a slanted arrow passes
        // higher under one end of the words than under their middle.
        var lift = Vector3.Zero;
        if (Camera.Main is { } camera)
        {
            var (up, along) = (camera.Object.Up, m_targetPosition - Object.Position);
            var (rise, across) = (MathF.Abs(Vector3.Dot(along, up)), MathF.Abs(Vector3.Dot(along, camera.Object.Right)));
            var slope = rise < across * SteepestClearedSlope ? rise / across : SteepestClearedSlope;
            var halfWidth = (skillName?.Width ?? 0) / 2f * MarkerArt.TextScale;
            lift = up * (Lift + halfWidth * slope);
        }
        UpdateLablePosition((Object.Position + m_targetPosition) / 2 + lift);
        UpdateLableRotation(m_targetPosition);
    }
}
