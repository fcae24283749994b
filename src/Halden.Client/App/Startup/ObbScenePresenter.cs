namespace Halden.Client;

/// <summary>The first scene, which only hands over to the intro. The window keeps the size that the host gave it.</summary>
[SceneLayout(SceneName)]
public sealed class ObbScenePresenter : Behaviour
{
    public const string SceneName = "Obb";

    protected override void OnStart() => Scenes.Load("Intro");
}
