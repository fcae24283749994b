namespace Halden.Client;

/// <summary>The milestones of the way into the game, as analytics numbers them.</summary>
public enum FirstInteraction { Intro = 1, Patched, MovieSkipped }

/// <summary>Reports a <see cref="FirstInteraction"/>.</summary>
public static class FirstInteractions
{
    public static void Report(this FirstInteraction step) => Analytics.CustomEvent("first_interaction", ("action_id", (int)step));
}
