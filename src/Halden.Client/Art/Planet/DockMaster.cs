namespace Halden.Client.Artkit;

/// <summary>The art master of the dock.</summary>
public sealed class DockMaster : SceneArtMaster
{
    protected override string SystemsName => "Dock Systems";
}
