namespace Halden.Client.Artkit;

/// <summary>
/// Holds the root elements of a popup or HUD and plays them in and out. It moves only under a scene's art master.
/// </summary>
public sealed class UIView : UICore
{
    public string Revision = "";
    public List<UIElement> RootElements = [];

    /// <summary>Takes as roots the important containers below that have no parent element.</summary>
    public void ResetStruct() => RootElements = Object.GetAllInChildren<UIElement>()
        .FindAll(element => UIElement.IsImportantContainerStyle(element) && element.IsRootElement());

    public void UpdateDimension()
    {
        foreach (var root in Roots()) root.ComputeRect();
    }

    public void CascadeTween(float delay, float speed)
    {
        foreach (var root in Roots())
            if (!root.IgnoreCasecadeTweenFromParent) root.CascadeTween(delay, speed);
    }

    public void CascadeTweenReverse(float delay, float speed)
    {
        foreach (var root in Roots())
            if (!root.IgnoreCasecadeTweenFromParent) root.CascadeTweenReverse(delay, speed);
    }

    /// <summary>Plays every root out, and is resolved when the longest of their tweens has had its time.</summary>
    public Promise PromiseCascadeTweenReverse(float delay, float speed) => PromiseTimer(timer =>
    {
        foreach (var root in Roots()) root.CascadeTweenReverse(delay, speed, timer);
    });

    List<UIElement> Roots() => RootElements.FindAll(root => root != null);
}
