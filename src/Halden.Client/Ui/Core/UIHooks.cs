namespace Halden.Client;

/// <summary>
/// How the screens reach the features that watch them without knowing them. A feature sets its hook when it is created;
/// until then, nothing listens.
/// </summary>
public static class UIHooks
{
    /// <summary>A popup that tells about itself came, went or was destroyed: the HUD makes room for it or comes back.</summary>
    public static Action? PopupsChanged { get; set; }

    /// <summary>A popup that holds up a running tutorial opened.</summary>
    public static Action? TutorialHeld { get; set; }

    /// <summary>A popup that held up the tutorial closed, and the tutorial goes on where it was.</summary>
    public static Action? TutorialReleased { get; set; }

    /// <summary>The home planet or the galaxy was loaded.</summary>
    public static Action? PlanetOrWorldLoaded { get; set; }
}
