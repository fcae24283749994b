namespace Halden.Client.Artkit;

/// <summary>Forwards a number that a timeline or a tween can drive to the phase of a picture.</summary>
public sealed class TextureWidgetModifier : Behaviour
{
    public Picture Target;
    public float Phase = 1;

    float _lastPhase = 1;

    protected override void OnLateUpdate()
    {
        if (Phase != _lastPhase) Target.Phase = _lastPhase = Phase;
    }
}
