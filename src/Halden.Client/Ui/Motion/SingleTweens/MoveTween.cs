/*
 * Each step blends from the widget's current place and size, not from a stored start: 100 towards
 * 0 gives 50 at progress 0.5, then 12.5 at 0.75.
 */
namespace Halden.Client.Artkit;

/// <summary>Flies a widget onto the place and size of another.</summary>
public sealed class MoveTween : UISingleTween<Widget>
{
    public Widget ToWidget;
    public bool IsAutoVisibble;

    protected override void OnTweenProcess(UIEntity entity, Widget target, float value, float percentage)
    {
        if (ToWidget == null) return;
        target.Object.Position = Maths.Lerp(target.Object.Position, ToWidget.Object.Position, percentage);
        target.Width = (int)Maths.Lerp(target.Width, ToWidget.Width, percentage);
        target.Height = (int)Maths.Lerp(target.Height, ToWidget.Height, percentage);
        // Alpha stays untouched until the eased value rises above 0.
        if (value > 0 && IsAutoVisibble) target.Alpha = 1;
    }
}
