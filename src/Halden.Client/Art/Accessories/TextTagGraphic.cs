/*
 * Keeps a name tag, its leader line and its dot near an object as that moves on the screen.
 * SetTagNameUIRect stores the object, margin and size, and UpdateTagNameRect turns the last two
 * into the widget's anchors. Each UpdateGraphic moves a smoothed point towards the object and
 * draws from it. HideGraphic only disables the lines, so the next UpdateGraphic shows them again.
 */
namespace Halden.Client.Artkit;

/// <summary>A name tag that trails an object on the screen, with a leader line that ends in a dot.</summary>
public sealed class TextTagGraphic
{
    const float LineWidth = 2, DotSize = 8;

    public SceneObject? TagFollowTransform;
    public Vector3 FromPoint;
    public Widget? TagNameUI;
    public Camera? MainCameraRef, UICameraRef;
    public Material? LineMaterial;
    public Color LineColor = Color.White;
    public float SmoothFollowTime = 0.05f;

    LineRenderer? TagLine, DecoPoint;
    Vector3 _velocity, _curruntTagNamePoint;
    Vector2 _tagNameUIMargin, _tagNameUISize = Vector2.One;

    public void SetTagNameUIRect(SceneObject target, Vector2 margin, int width, int height)
    {
        // The call is dropped while TagNameUI is null, so assign the widget first.
        if (TagNameUI != null) (TagFollowTransform, _tagNameUIMargin, _tagNameUISize) = (target, margin, new(width, height));
    }

    public void UpdateTagNameRect()
    {
        if (TagNameUI == null) return;
        var low = Vector2.Truncate(_tagNameUIMargin);
        // Only the margin is truncated: (10.7, 5) with a size of 100 by 20 gives corners at (10,
        // 5) and (110, 25).
        var high = low + _tagNameUISize;
        TagNameUI.Anchors = new(new(0.5f, low.X), new(0.5f, high.X), new(0.5f, low.Y), new(0.5f, high.Y));
        TagNameUI.UpdateAnchors();
    }

    public void UpdateGraphic()
    {
        if (TagNameUI == null || TagFollowTransform == null || MainCameraRef == null || UICameraRef == null) return;
        var from = MainCameraRef.WorldToScreen(FromPoint);
        if (TagLine == null || DecoPoint == null)
        {
            TagLine = ScreenLine.Make("TextTagLine", LineWidth, LineColor, LineMaterial);
            DecoPoint = ScreenLine.Make("TextTagDecoPoint", DotSize, LineColor, LineMaterial);
            // Starts the smoothing at the line's origin, so that the tag slides out from there and
            // not from the screen's corner.
            _curruntTagNamePoint = from;
        }
        var target = MainCameraRef.WorldToScreen(TagFollowTransform.Position);
        _curruntTagNamePoint = Maths.SmoothDamp(_curruntTagNamePoint, target, ref _velocity, SmoothFollowTime);

        // The dot is itself a line, 8 pixels long and 8 wide, centred on the end of the leader.
        var (end, halfDot) = (_curruntTagNamePoint + _tagNameUIMargin.WithZ(), Vector3.UnitX * DotSize / 2);
        ScreenLine.Draw(TagLine, UICameraRef, from, end);
        ScreenLine.Draw(DecoPoint, UICameraRef, end - halfDot, end + halfDot);
        TagNameUI.Object.Position = ScreenLine.OnInterface(UICameraRef, end);
    }

    public void HideGraphic()
    {
        TagLine.OrNull()?.Enabled = false;
        DecoPoint.OrNull()?.Enabled = false;
    }
}
