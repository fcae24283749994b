namespace Halden.Client;

/// <summary>The story's movies, and which of them the movie scene plays.</summary>
[SceneLayout(App.GlobalScene)]
public sealed class PlayMovieClip : Behaviour
{
    public static PlayMovieClip instance;

    public MovieClip introFirst = new(nameof(introFirst), MovieStages.ArrivalSeconds, MovieStages.Arrival, "movie_arrival");
    public MovieClip introSecond = new(nameof(introSecond), MovieStages.RaidSeconds, MovieStages.Raid, "movie_raid");
    public MovieClip? currentClip;

    protected override void OnCreated() => instance = this;
}
