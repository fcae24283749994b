namespace Halden.Client;

/// <summary>The skip button and the subtitles over a movie.</summary>
[Template(UIManager.Bundle)]
public sealed class PlayMoviePanel : UIBase
{
    /// <summary>The times are seconds of the movie, before the panel's delay is added.</summary>
    public sealed record SubtitleInfo(string termCode, float showTime, float hideTime);

    public Label lblSubtitle;
    public double startDelay = 2;
    public List<SubtitleInfo> subtitles = [new("movie_subtitle_1", 0, 4), new("movie_subtitle_2", 6, 10)];

    static ClipPlayer? Player => Camera.Main?.Get<ClipPlayer>();

    public void OnBtnSkipClick()
    {
        FirstInteraction.MovieSkipped.Report();
        App.instance.EnterHomePlanet();
        // This also stops the movie, whose end would enter the planet a second time.
        Hide();
    }

    /// <summary>Closes even when a step before fails: left open, it would stand over the planet with its skip button.</summary>
    public override void Hide()
    {
        try
        {
            StopJobs(nameof(Subtitles));
            lblSubtitle.SetActive(false);
            Player?.Stop();
            ScreenFader.instance.SetFadersEnabled(true);
        }
        finally
        {
            base.Hide();
        }
    }

    public void ShowSubTitle()
    {
        if (Player is { } player) StartJob(Subtitles(player));
        ScreenFader.instance.SetFadersEnabled(false);
    }

    protected override SceneObject Layout() => Ui.Screen(
        Ui.Paragraph().FontSize(22).Centred().Outlined().As(out lblSubtitle).Width(1000).Dock(Pivot.Bottom, y: 80).Hidden(),
        Ui.Secondary("movie_skip", OnBtnSkipClick).Compact().Dock(Pivot.TopRight));

    IEnumerable<Wait> Subtitles(ClipPlayer player)
    {
        foreach (var (term, showTime, hideTime) in subtitles)
        {
            lblSubtitle.Text = TermModel.instance.getTerm(term);
            yield return Wait.Until(() => player.Time >= showTime + startDelay);
            lblSubtitle.SetActive(true);
            yield return Wait.Until(() => player.Time >= hideTime + startDelay);
            lblSubtitle.SetActive(false);
        }
    }
}
