namespace Halden.Client.Battle;

/// <summary>Turns a shield's flash towards the middle of the battlefield.</summary>
public sealed class ShieldHitRotator : Behaviour
{
    protected override void OnStart() => Object.LookAt(Vector3.Zero);
}
