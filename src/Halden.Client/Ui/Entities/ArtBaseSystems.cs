namespace Halden.Client.Artkit;

/// <summary>The systems that animate the UI. Each scene's art master builds one set and runs it once a frame.</summary>
public static class ArtBaseSystems
{
    public static Feature CreateArtBaseSystems(string name, Contexts contexts) => new(name,
        new DestoryUISystem(contexts),
        new TimerSystems(contexts),
        new TranslateSystems(contexts),
        new TweenSystems(contexts),
        new UIEventSystems(contexts));
}
