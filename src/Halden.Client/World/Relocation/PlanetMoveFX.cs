/*
 * Moves the player's own planet in one timed job: the old tile's effect plays for 3 seconds, the
 * camera travels for 0.5, and the new tile's effect plays for another 3. GalaxyPlanetMoveStart
 * hides the HUD panel and puts up PreventInput before the job; the job's end brings the panel
 * back, announces the move and destroys this object.
 */
using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>The own planet leaves its tile, the camera follows, and the planet arrives. No input is taken meanwhile.</summary>
public sealed class PlanetMoveFX : Behaviour
{
    const float TravelSeconds = 0.5f, TutorialDelay = 1;

    public void GalaxyPlanetMoveStart(NationDTO oldNation, NationDTO newNation)
    {
        UIManager.Instance.ShowUI(UI_NAME.PreventInput);
        UIManager.Instance.HideUI(UI_NAME.Planet_Panel);
        StartJob(StartPlanetMove(oldNation.planet_no, newNation));
    }

    static void HidePlanetMesh(long no)
    {
        // A tile without a world object has nothing to hide, and the rest of the move goes on.
        if (WorldPlanetManager.instance.GetWorldObject(no) is not { ObjectGroupZoneRef: var zone } planet) return;
        planet.HideLabel();
        // The zone shows its objects again when the pool next hands it out.
        foreach (var part in zone.ObjectRendererList)
            if (part != null && part.Object.Parent == zone.Object) part.Object.SetActive(false);
    }

    IEnumerable<Wait> StartPlanetMove(long oldNo, NationDTO nation)
    {
        long newNo = nation.planet_no;
        yield return Wait.EndOfFrame;
        HidePlanetMesh(oldNo);
        RelocationArt.Play(PLANET_EFFECT.Planet_disappear, oldNo);
        Audio.Play(Constant.Sound_Galaxy.planetMoveStart);
        yield return Wait.Seconds(RelocationArt.EffectSeconds);

        var galaxy = GalaxyDataModel.instance;
        // The entity stays in the galaxy data until the effect has ended; until then only its
        // label and meshes are hidden.
        galaxy.push_DeleteEntity(oldNo, false);
        if (TutorialManager.IsRunning)
        {
            UserDataModel.instance.ApplyTempUserData();
            WorldPlanetManager.instance.ClearAll();
        }
        WorldPlanetManager.instance.MapCameraMove(newNo);
        // Holds the planet back until the camera has had its time to travel, so that the arrival
        // is seen.
        yield return Wait.Seconds(TravelSeconds);

        galaxy.push_CreatePlayer(newNo, WorldUtil.MyId(), nation.name, nation.clan_no, WorldUtil.MyHQLevel(),
            (int)nation.planet_shape, nation.protect_attack_t_end, nation.fireout_time, force: true);
        RelocationArt.Play(PLANET_EFFECT.Planet_create, newNo);
        Audio.Play(Constant.Sound_Galaxy.planetMoveEnd);
        // One second falls within the 3 of the wait below, so the step completes before this
        // object is destroyed.
        if (TutorialManager.IsRunning)
            After(TutorialDelay, () => TutorialManager.TutorialComplete(TutorialManager.ACTION_TYPE.reload_world));
        yield return Wait.Seconds(RelocationArt.EffectSeconds);

        WorldPlanetMoveControl.instance.DelayHide();
        UIManager.Instance.ShowUI(UI_NAME.Planet_Panel);
        EventManager.Notify(EventEnum.GalaxyPlanetMoveEnd);
        Object.Destroy();
    }
}
