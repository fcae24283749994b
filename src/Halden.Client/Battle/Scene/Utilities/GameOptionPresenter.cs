/*
 * Sets the shared time scale to 1 or 0.1; starting puts it back to 1, so a slower speed left from
 * before ends.
 */
namespace Halden.Client.Battle;

/// <summary>Sets how fast the game plays.</summary>
public sealed class GameOptionPresenter : Behaviour
{
    const float PLAYING_SPEED_NORMAL = 1, PLAYING_SPEED_SLOW = 0.1f;

    public void ChangePlayingSpeedNormal() => Clock.TimeScale = PLAYING_SPEED_NORMAL;
    public void ChangePlayingSpeedSlow() => Clock.TimeScale = PLAYING_SPEED_SLOW;

    protected override void OnCreated() => Scenes.Keep(Object);
    protected override void OnStart() => ChangePlayingSpeedNormal();
}
