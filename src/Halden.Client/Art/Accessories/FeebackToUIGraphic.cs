/*
 * Shows feedback as lines that thin out over time. Ready makes a line of width 0 for each source
 * object, and from then on a line's width is also its remaining strength. Setting a strength
 * registers this object with the manager, whose calls shrink and redraw the lines until all widths
 * are 0.
 */
namespace Halden.Client.Artkit;

/// <summary>Lines from some objects to a point of the interface, each as wide as its fading strength.</summary>
public sealed class FeebackToUIGraphic : IUpdatingAsset
{
    public Vector3 ToTarget;

    /// <summary>The strength that is lost in a second.</summary>
    public float FeedbackSpeed = 1;

    public Camera? MainCameraRef, UICameraRef;

    (SceneObject From, LineRenderer Line)[] FeedbackList = [];

    public void Ready(IEnumerable<SceneObject> fromObject) =>
        FeedbackList = [.. fromObject.Select(from => (from, ScreenLine.Make("feedback", 0, Color.White)))];

    public void ShowFeedbackTo(Vector3 target) => ToTarget = target;

    public void SetFeedbackStrengthTo(int index, float strength)
    {
        if (index >= FeedbackList.Length) return;
        FeedbackList[index].Line.Width = strength;
        ArtkitAssetManager.CurrentManager.AddUpdatingAsset(this);
    }

    public void ArtAssetUpdate()
    {
        var total = 0f;
        foreach (var (from, line) in FeedbackList)
        {
            // At a speed of 2, a strength of 3 lasts 1.5 seconds. The clamp makes widths end at
            // exactly 0, which the test of the total relies on.
            total += line.Width = MathF.Max(0, line.Width - Clock.Delta * FeedbackSpeed);
            if (from == null || MainCameraRef == null || UICameraRef == null) continue;
            ScreenLine.Draw(line, UICameraRef, MainCameraRef.WorldToScreen(from.Position), UICameraRef.WorldToScreen(ToTarget));
        }
        if (total == 0) ArtkitAssetManager.CurrentManager.RemoveUpdatingAsset(this);
    }
}
