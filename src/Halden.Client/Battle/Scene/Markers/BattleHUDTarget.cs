namespace Halden.Client.Battle;

/// <summary>The top view's ring around the chosen fleet, and around its target.</summary>
public sealed partial class BattleHUDTarget : Behaviour
{
    public MeshRenderer targetMark;

    public void UpdateColor(Color color) => targetMark.Tint = color;

    protected override void OnEnabled() => SteppedMarker.ReplayTweens(Object);
}
