/*
 * Chooses the first intro clip in OnStart, shows the skip panel and raises an event that this
 * class itself handles by starting PlayMovie as a job. The job stops the music, waits for the
 * player to be prepared and plays the clip. When the clip ends, EndReached hides the panel and
 * runs the stored callback, ChangeScene, which enters the home planet. A skip goes through the
 * panel instead, which enters the planet itself and stops the player.
 */
namespace Halden.Client;

/// <summary>Plays the opening movie, and then enters the home planet.</summary>
[SceneLayout("PlayMovie")]
public sealed class PlayMovieScenePresenter : Behaviour
{
    public static PlayMovieScenePresenter instance;

    public ClipPlayer video;
    [Transient] public PlayMoviePanel playMoviePanel;

    Callback? finishedCallback;

    public IEnumerable<Wait> PlayMovie(Callback? finished, bool includeSubtitle)
    {
        finishedCallback = finished;
        UIManager.Instance.SetTouchInputCamera();
        AudioUtil.instance.StopMusic();
        video.Clip = PlayMovieClip.instance.currentClip;
        video.Prepare();
        yield return Wait.Until(() => video.IsPrepared);
        video.Play();
        if (includeSubtitle) playMoviePanel.ShowSubTitle();
    }

    public void ChangeScene() => App.instance.EnterHomePlanet();

    protected override SceneObject Layout() => new SceneObject().With(new SceneObject("Camera") { Tag = Camera.MainTag }
        .With(new Camera { Depth = -1, CullingMask = 0, Clear = CameraClear.Color }).With(new ClipPlayer(), out video));

    protected override void OnCreated()
    {
        instance = this;
        playMoviePanel = UIManager.Instance.GetUI<PlayMoviePanel>(UI_NAME.PlayMoviePanel);
        video.Ended += EndReached;
        EventManager.Register(EventEnum.PlayIntroPreLoadingFontComplete, OnPlayIntroPreLoadingFontComplete);
    }

    protected override void OnStart()
    {
        // PlayMovie takes its clip from currentClip, so this has to be set before the event below
        // starts the job.
        PlayMovieClip.instance.currentClip = PlayMovieClip.instance.introFirst;
        playMoviePanel.Show();
        EventManager.Notify(EventEnum.PlayIntroPreLoadingFontComplete);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    void OnPlayIntroPreLoadingFontComplete() => StartJob(PlayMovie(ChangeScene, includeSubtitle: false));

    void EndReached(ClipPlayer player)
    {
        playMoviePanel.Hide();
        finishedCallback?.Invoke();
    }
}
