/*
 * Plays the leaving and the arrival of one player's planet in turn, though the arrival may be
 * reported while the leaving still plays. ShowPlanetCreate then parks it in res, and OnEffectEnd
 * hands it back once the effect is over. When an effect ends with nothing parked, the object
 * leaves the control's dictionary and destroys itself.
 */
using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>Another player's planet leaves one tile and then arrives on another.</summary>
public sealed class OtherPlayerPlanetMoveFX : Behaviour
{
    public long userNo;

    /// <summary>An arrival that waits for the leaving to end.</summary>
    [Transient] GS_ResNewPlayer? res;

    /// <summary>
    /// The explosion flag is set on leaving and kept until the arrival, where it is used.
    /// </summary>
    bool working, battleCreateExplosion;

    public static void Store(GS_ResNewPlayer planet) => GalaxyDataModel.instance.push_CreatePlayer(planet.no, planet.user_no,
        planet.name, planet.clan, planet.hq_level, planet.shape, planet.shield_t, planet.fireout_t, force: false);

    public void ShowPlanetDisappear(long planetNo, bool battleExplosion)
    {
        (working, battleCreateExplosion) = (true, battleExplosion);
        Play(PLANET_EFFECT.Planet_disappear_other, planetNo, Constant.Sound_Galaxy.planetMoveStart);
    }

    public void ShowPlanetCreate(GS_ResNewPlayer planet)
    {
        res = working ? planet : null;
        if (working) return;
        Play(PLANET_EFFECT.Planet_create_other, planet.no, Constant.Sound_Galaxy.planetMoveEnd);
        Store(planet);
        if (battleCreateExplosion) WorldUtil.WorldExplosion(planet.no, GALAXY_ENTITY_TYPE.Player);
    }

    // Leaving the map must not lose the planet.
    protected override void OnDisabled()
    {
        if (res != null) Store(res);
        (res, working) = (null, false);
    }

    void Play(PLANET_EFFECT effect, long no, Constant.Sound_Galaxy sound)
    {
        RelocationArt.Play(effect, no);
        Audio.Play(sound);
        // Restarts the one end timer, so that an earlier effect's end cannot cut this one short.
        CancelTimer(OnEffectEnd);
        After(RelocationArt.EffectSeconds, OnEffectEnd);
    }

    void OnEffectEnd()
    {
        // Must be cleared first, or ShowPlanetCreate would park the planet again instead of
        // playing it.
        working = false;
        if (res != null) ShowPlanetCreate(res);
        else
        {
            WorldPlanetMoveControl.instance.OrNull()?.RemoveDicOtherPlayerPlanetMoveFx(userNo);
            Object.Destroy();
        }
    }
}
