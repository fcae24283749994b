/*
 * Keeps one looping backdrop player, reached through a static, that screens switch on and off.
 * Play and Stop do nothing until it has been created.
 */
namespace Halden.Client;

/// <summary>Plays the backdrop of the patch and title screens.</summary>
[SceneLayout("Intro")]
public sealed class PatchMovieControler : Behaviour
{
    public static PatchMovieControler? instance;

    public ClipPlayer video;

    public static void Play()
    {
        if (instance == null) return;
        // The object is activated before its player starts; Stop goes the other way, player first.
        instance.SetActive(true);
        instance.video.Play();
        App.instance.SetRaito();
    }

    public static void Stop()
    {
        if (instance == null) return;
        instance.video.Stop();
        instance.SetActive(false);
    }

    protected override SceneObject Layout() =>
        new SceneObject().With(new ClipPlayer { Clip = new("backdrop", 60, MovieStages.Backdrop), Loop = true }, out video);

    protected override void OnCreated()
    {
        instance = this;
        Scenes.Keep(Object);
    }
}
