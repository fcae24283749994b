/*
 * Gives each other player whose planet leaves or arrives one effect object, kept in a dictionary
 * by user number, and gives a GalaxyPlanetMoveStart event an effect of its own. The static entries
 * first ask whether the map is in sight, then fetch or spawn that user's effect through EffectOf.
 * A removed entry only leaves the dictionary; the user's next event spawns a new effect.
 */
namespace Halden.Client;

// Starting the effects of planets that have moved.
partial class WorldPlanetMoveControl
{
    [Transient] readonly Dictionary<long, OtherPlayerPlanetMoveFX> dicOtherPlayerPlanetMoveFx = [];

    /// <summary>
    /// The test of instance comes first, since the static entries can run before OnCreated has set
    /// it. A missing panel yields null, which isn't true, and so doesn't hold the effects back.
    /// </summary>
    static bool ShowsEffects =>
        instance != null && App.instance.Mode == App.SceneMode.WORLD && Planet_Panel.instance.OrNull()?.isGalaxyView != true;

    public static void ShowOtherPlayerPlanetDisappear(long planetNo, long userNo, bool battleExplosion)
    {
        if (ShowsEffects) instance.EffectOf(userNo).ShowPlanetDisappear(planetNo, battleExplosion);
    }

    /// <summary>Stores the planet in any case; only the effect depends on the map being in sight.</summary>
    public static void ShowOtherPlayerPlanetCreate(GS_ResNewPlayer res)
    {
        if (ShowsEffects) instance.EffectOf(res.user_no).ShowPlanetCreate(res);
        else OtherPlayerPlanetMoveFX.Store(res);
    }

    public void RemoveDicOtherPlayerPlanetMoveFx(long userNo) => dicOtherPlayerPlanetMoveFx.Remove(userNo);

    OtherPlayerPlanetMoveFX EffectOf(long userNo)
    {
        // A user's second event, such as a creation after a disappearance, reaches the effect
        // already running instead of starting a rival one.
        if (dicOtherPlayerPlanetMoveFx.TryGetValue(userNo, out var running)) return running;
        var effect = dicOtherPlayerPlanetMoveFx[userNo] = NewEffect<OtherPlayerPlanetMoveFX>();
        effect.userNo = userNo;
        return effect;
    }

    T NewEffect<T>() where T : Behaviour, new() => SceneObject.Spawn(typeof(T).Name, Object.Parent).Add<T>();

    void Event_GalaxyPlanetMoveStart(GalaxyPlanetMoveStart move) =>
        NewEffect<PlanetMoveFX>().GalaxyPlanetMoveStart(move.Old, move.New);
}
