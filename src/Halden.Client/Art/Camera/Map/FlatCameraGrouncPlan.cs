namespace Halden.Client.Artkit;

/// <summary>Marks the ground plane that the map camera glides over.</summary>
public sealed class FlatCameraGrouncPlan : Behaviour
{
    public const string Tag = "UniversePlan";

    public FlatCameraPosition FlatCameraPositionRef;

    protected override void OnStart() => Log.Info($"[{Object.Name}] is Inject on Start, under {FlatCameraPositionRef}");
}
