using Halden.Client;
using Halden.Engine;

namespace Halden.Game.Tests;

public static class OptionsVerbs
{
    /// <summary>By the profile's settings button, from the HUD by the commander's portrait unless the profile is open.</summary>
    public static Game OpenSettings(this Game game) =>
        (game.IsOpen<UserProfile>() ? game : game.Tap(Planet_Panel.instance.imgUser.Object.GetInParents<Button>()!))
        .Tap("profile_settings").Settle();

    public static Game OpenOption(this Game game, string entry) => game.OpenSettings().Tap(entry).Settle();
}
