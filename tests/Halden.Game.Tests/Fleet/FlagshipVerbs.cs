/*
 * Drives the flagship dock's list for tests; each tap waits until the game has settled, so calls
 * can be chained.
 */
using Halden.Client;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>What a player does in the flagship dock.</summary>
public static class FlagshipVerbs
{
    public static Game OpenFlagships(this Game game) =>
        game.TapBuilding(BUILDING_LIST.FLAGSHIPFACTORY).Tap("FLAGSHIP_MANAGE").Settle();

    public static FlagshipListPopupFlagshipItem Card(this Game game, long id) =>
        game.Find<FlagshipListPopupFlagshipItem>(card => card.Design.id == id);

    public static Game TapCard(this Game game, long id) => game.Tap(game.Card(id)).Settle();

    /// <summary>
    /// A flagship that isn't owned has no slot and reads as -1 cast to the enum.
    /// </summary>
    public static FLAGSHIP_STATUS StatusOf(this Game game, long id) =>
        (FLAGSHIP_STATUS)(game.Player.Flagships.GetFlagshipSlot(id)?.ship_status ?? -1);
}
