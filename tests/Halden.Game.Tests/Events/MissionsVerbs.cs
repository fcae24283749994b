/*
 * Opens the missions window, making sure it is there, and finds one active mission row by its slot
 * id.
 */
using Halden.Client;

namespace Halden.Game.Tests;

static class MissionsVerbs
{
    public static Game OpenMissions(this Game game)
    {
        game.Tap("hud_missions").Find<MissionPopup>();
        return game;
    }

    public static MissionItem MissionRow(this Game game, long id) =>
        game.Find<MissionItem>(row => row.slotId == id && row.Object.Active);
}
