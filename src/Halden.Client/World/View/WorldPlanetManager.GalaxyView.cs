/*
 * Swaps the window of tiles for a few landmarks when the camera zooms far out, and back again.
 * OnUpdate calls EnterGalaxyView and LeaveGalaxyView, which flip bGalaxyView; while it is set,
 * MakeWorld makes landmarks in place of tiles. Landmarks come from the same pool as the tiles'
 * objects but are held in woAlien and dicOutpostObject, so ClearGalaxyViewWorld has to release
 * them. The clan's markers are labels, cleared and drawn anew at a toggle event.
 */
using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Client;

// The overview of the whole galaxy: home, the bounty, the alien outposts and the clan.
partial class WorldPlanetManager
{
    /// <summary>The middle of the map, where the bounty is shown.</summary>
    public const long BountyTile = 500_500;

    const long AlienEventClosed = 1;

    /// <summary>A bounty has just been found, and the next overview flies to it.</summary>
    public static bool bBountCreate;

    public bool bGalaxyView;

    [Transient] public WorldObject? woAlien;
    [Transient] public readonly Dictionary<long, WorldObject> dicOutpostObject = [];

    bool bGalaxyViewOut;

    static WorldObjectLabelPoolManager Labels => WorldObjectLabelPoolManager.instance;

    public bool IsInGalaxy() => bGalaxyView;

    public void MakeGalaxyViewWorld()
    {
        // Taken and cleared before anything else, so that a later rebuild of the overview doesn't
        // fly to the bounty again.
        bool flyToBounty = bBountCreate;
        bBountCreate = false;
        Hud.ShowGalaxyView3ToggleButton(true);
        Labels.ShowMyPlanetGalaxyView(true, WorldUtil.MyWorldNo());

        var alien = UserDataModel.instance.alien;
        if (alien.bounty_id > 0)
        {
            woAlien = ShowLandmark(Bounty, BountyTile, alien.bounty_target_no);
            if (flyToBounty) EventManager.Notify(new GalaxyCameraMove(BountyTile));
        }
        // Goes on only if there is an event whose status is not 1: a missing event and a closed
        // one both end here.
        if (UserDataModel.instance.GetServerAlienEvent() is not { status: not AlienEventClosed }) return;
        // Raids may share a target; a second outpost there would overwrite the first in the
        // dictionary, which could then not be released.
        foreach (var raid in alien.aliens.DistinctBy(raid => raid.target_no))
            if (ShowLandmark(Assault, raid.target_no, raid.target_no) is { } outpost) dicOutpostObject[raid.target_no] = outpost;
    }

    public void ClearGalaxyViewWorld()
    {
        woAlien.OrNull()?.Release();
        woAlien = null;
        foreach (var outpost in dicOutpostObject.Values) outpost.OrNull()?.Release();
        dicOutpostObject.Clear();
        Labels.OrNull()?.ShowMyPlanetGalaxyView(false, None);
        Labels.OrNull()?.ClearGalaxyViewClanPosition();
        Planet_Panel.instance.OrNull()?.ShowGalaxyView3ToggleButton(false);
    }

    /// <summary>
    /// The tile it stands on and the number it shows may differ: the bounty stands at 500500 but
    /// carries bounty_target_no.
    /// </summary>
    static WorldObject? ShowLandmark(GALAXY_ENTITY_TYPE type, long place, long no)
    {
        if (Pools.Spawn(type, 0)?.Require<WorldObject>() is not { } landmark) return null;
        landmark.Object.LocalPosition = WorldUtil.GetWorldPosition(place);
        landmark.Show(no, type);
        return landmark;
    }

    void EnterGalaxyView()
    {
        WorldUtil.SetAttackDelayTime(false);
        bGalaxyView = true;
        Hud.btnGalaxyViewOut.SetActive(true);
        ClearWindow();
        WorldUtil.ClearWorldSceneObject();
        Hud.InGalaxyView();
        // Comes after ClearWindow, which despawns the pool's objects and would take new landmarks
        // with them.
        MakeGalaxyViewWorld();
    }

    void LeaveGalaxyView()
    {
        WorldUtil.SetAttackDelayTime(true);
        (bGalaxyView, bGalaxyViewOut) = (false, true);
        Hud.btnGalaxyViewOut.SetActive(false);
        Hud.OutGalaxyView();
        int no = LookNo;
        Hud.SetGalaxyGridXY(no);
        SetMoveBlock(no);
        // The flag is down by now, so this makes tiles, and its ClearAll releases the landmarks.
        MakeWorld(no, poolUse: true, willCameraMove: false);
        GalaxyDataModel.instance.CheckGalaxyActionInfo();
    }

    void RefreshGalaxyView()
    {
        if (!bGalaxyView) return;
        // MakeGalaxyViewWorld overwrites its references without releasing what they held.
        ClearGalaxyViewWorld();
        MakeGalaxyViewWorld();
    }

    void Event_GalaxyView3Toggle(GalaxyView3Toggle toggles)
    {
        var (members, leader, clanBase) = toggles;
        Labels.ClearGalaxyViewClanPosition();
        if (ClanModel.instance.GetMyClanInfo() is not { } mine) return;
        List<Vector3> positions = [];
        foreach (var member in mine.member.Values.Where(member => !WorldUtil.IsMe_id(member.user_no)))
        {
            var place = WorldUtil.GetWorldPosition(member.planet_no);
            // The leader is left out of the members' markers even when his own toggle is off; with
            // no clan record nobody leads.
            bool leads = member.user_no == mine.clan?.leader_uno;
            if (leads && leader) Labels.ShowGalaxyViewClanLeaderPosition(place);
            else if (!leads && members) positions.Add(place);
        }
        if (clanBase && ClanModel.instance.GetVorholdNo() is > 0 and var no)
            Labels.ShowGalaxyViewClanVorholdPosition(WorldUtil.GetWorldPosition(no));
        Labels.ShowGalaxyViewClanPosition(positions);
    }
}
