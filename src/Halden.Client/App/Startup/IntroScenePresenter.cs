namespace Halden.Client;

/// <summary>Brings the application up and moves on to the patch scene.</summary>
[SceneLayout("Intro")]
public sealed class IntroScenePresenter : Behaviour
{
    protected override void OnStart()
    {
        App.instance.Init();
        App.instance.ChangeScene(App.SceneMode.PATCH);
        FirstInteraction.Intro.Report();
    }
}
