namespace Halden.Client.Artkit;

/// <summary>The master of a scene's art, which runs the systems that animate the UI while the scene is on.</summary>
public abstract class SceneArtMaster : Behaviour
{
    [Transient] Feature? _systems;

    protected abstract string SystemsName { get; }

    protected override void OnCreated()
    {
        _systems = ArtBaseSystems.CreateArtBaseSystems(SystemsName, Contexts.sharedInstance);
        _systems.Initialize();
    }

    protected override void OnUpdate() => _systems?.RunFrame();

    protected override void OnDestroyed() => _systems?.TearDown();
}
