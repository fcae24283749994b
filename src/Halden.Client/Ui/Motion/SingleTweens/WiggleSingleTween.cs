namespace Halden.Client.Artkit;

/// <summary>Logs each value of its tween, for trying out a curve.</summary>
public sealed class WiggleSingleTween : UISingleTween<Widget>
{
    protected override void OnTweenProcess(UIEntity entity, Widget target, float value, float percentage) =>
        Log.Info($"{target} {value}");
}
