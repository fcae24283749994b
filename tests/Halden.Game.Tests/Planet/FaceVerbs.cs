using System.Diagnostics;
using Halden.Engine;

namespace Halden.Game.Tests;

public static class FaceVerbs
{
    /// <summary>
    /// Plays frames until a portrait's moving face has taken its place: the face is read on a spare thread, by the real
    /// clock, which the game's frames here outrun.
    /// </summary>
    public static Game UntilFaceShows(this Game game, Picture portrait)
    {
        var waited = Stopwatch.StartNew();
        while (portrait.Enabled)
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(10)) throw game.Failure("The moving face never took the portrait's place.");
            Thread.Sleep(5);
            game.Frames();
        }
        return game;
    }
}
