namespace Halden.Client.Artkit;

/// <summary>A piece of scene art that reports its start.</summary>
public class ArtBaseBehaviour : Behaviour
{
    protected override void OnStart() => Log.Info($"[{Object.Name}] is Inject on Start");
}
