using Halden.Client.Artkit;
using static Halden.Shared.Constant;

namespace Halden.Client;

// The way to a building on the planet, or to a target on the map.
partial class MissionManager
{
    const float ArrivalSeconds = 1, FocusSeconds = 0.2f, MapSettleSeconds = 0.3f, SearchSeconds = 0.5f, HighlightDelay = 1;
    const float MapZoom = 0.1f, OverviewZoom = 0.5f;

    /// <summary>How long the guide waits for a scene, or for the map's zoom, before it gives up.</summary>
    const float WayInSeconds = 30;
    const long RaiseHero = 3, ClanShop = 2;

    static float Zoom => CameraMove.instance.OrNull()?.GetTouchScrollExt().ZoomPercent ?? 0;

    static bool IsTouchBlocked => TutorialManager.instance.OrNull()?.preventTouch.OrNull()?.Active == true;

    /// <summary>
    /// A player who opens something else while a guide is on its way, such as the question whether to quit or a bookmark,
    /// goes his own way, and stays on it when he has closed that again: the guide gives up. A popup that the game announces
    /// by itself, such as a level reached with the last claim, is no way of his: the guide waits until it is closed.
    /// </summary>
    sealed class Detour
    {
        readonly Panel? shown = UIManager.Instance.GetTopPopup();
        bool strayed;

        static bool Announcing => UIManager.Instance.Announcing is { Active: true };

        public bool Strayed => strayed |= UIManager.Instance.GetTopPopup() is { } opened && opened != shown
            && opened.Object != UIManager.Instance.Announcing;

        /// <summary>Waits that long and for an announcement to close, or until the player strays.</summary>
        public Wait Unless(float seconds)
        {
            double due = Clock.PreciseTime + seconds;
            return Wait.Until(() => Strayed || Clock.PreciseTime >= due && !Announcing);
        }
    }

    IEnumerable<Wait> MoveMissionBuilding(BaseMissionListDTO missionDt)
    {
        var detour = new Detour();
        if (Mode == App.SceneMode.WORLD)
        {
            yield return Wait.For(FlyTo(App.SceneMode.MYPLANET));
            if (Mode != App.SceneMode.MYPLANET) yield break;
            yield return Wait.Until(() => !IsTouchBlocked);
            yield return detour.Unless(ArrivalSeconds);
            if (detour.Strayed) yield break;
        }
        if (PlanetUtil.SearchBuilder(missionDt.move_target) is not { } builder) yield break;
        if (builder.GetState() is not (BUILDING_STATE.defualt or BUILDING_STATE.construction_is_possible))
        {
            FinishUIGuide();
            PlanetUtil.MoveBuilding(missionDt.move_target);
            yield break;
        }
        PlanetCameraControl.instance.SetFocus(builder.Object);
        yield return detour.Unless(FocusSeconds);
        if (detour.Strayed) yield break;
        switch (builder.building_id)
        {
            case BUILDING_LIST.ACADEMY when missionDt.type == RaiseHero:
                AcademyHero.Open(AcademyHero.PageType.ManageHero);
                yield break;
            case BUILDING_LIST.TRADINGPOST when Is(missionDt, MISSION_CATEGORY.TRADE) && builder.GetBuildingLev() > 0:
                UIManager.Instance.GetUI<TradeList>(UI_NAME.TradeList).Show(isPageTrade: missionDt.type_param != ClanShop);
                yield break;
            case BUILDING_LIST.ROBOTICS when !Is(missionDt, MISSION_CATEGORY.BUILDING):
                UIManager.Instance.ShowIfBuilt(UI_NAME.RoboticsPopup);
                yield break;
        }
        PlanetUtil.MoveBuilding(missionDt.move_target);
        yield return Wait.EndOfFrame;
        isGuideStart = true;
    }

    /// <summary>
    /// Presses the world button for the guide, again while the HUD turns the press down (as it does while the screen fades
    /// or the last flight's camera still comes in), and waits for the scene. A way that stays shut ends the wait, and the
    /// guide with it, instead of leaving it to lead the player on whenever he next gets there by himself.
    /// </summary>
    static IEnumerable<Wait> FlyTo(App.SceneMode scene, Action<Planet_Panel>? press = null)
    {
        bool flying = false;
        for (double due = Clock.PreciseTime + WayInSeconds; Mode != scene && Clock.PreciseTime < due;)
        {
            if (!flying && Hud.OrNull() is { isWorldBtnClicked: false } hud)
            {
                (press ?? (panel => panel.onBtnWorldClick()))(hud);
                flying = hud.isWorldBtnClicked;
            }
            yield return Wait.EndOfFrame;
        }
    }

    /// <summary>From the planet the world button is pressed for the overview as the way opens, as for the map.</summary>
    static IEnumerable<Wait> MoveMissionGalaxy()
    {
        if (Mode == App.SceneMode.MYPLANET) yield return Wait.For(FlyTo(App.SceneMode.WORLD, hud => hud.MoveToGalaxyViewImmediate()));
        else if (Mode == App.SceneMode.WORLD && !Hud.isGalaxyView) Hud.onbtnGalaxyViewClick();
    }

    /// <summary>A guide overtaken on the map searches nothing, or the camera would fly away from where the player went.</summary>
    IEnumerable<Wait> MoveMissionWorld(BaseMissionListDTO missionDt)
    {
        var detour = new Detour();
        if (Mode != App.SceneMode.WORLD)
        {
            yield return Wait.For(FlyTo(App.SceneMode.WORLD));
            if (Mode != App.SceneMode.WORLD) yield break;
            yield return detour.Unless(ArrivalSeconds);
        }
        var needsOverview = missionDt.type_param == Aliens;
        if (!detour.Strayed && Hud.isGalaxyView != needsOverview)
        {
            Hud.onbtnGalaxyViewClick();
            double due = Clock.PreciseTime + WayInSeconds;
            bool Zoomed() => needsOverview ? Zoom >= OverviewZoom : Zoom < MapZoom;
            yield return Wait.Until(() => Zoomed() || Mode != App.SceneMode.WORLD || Clock.PreciseTime >= due);
            if (!Zoomed() || Mode != App.SceneMode.WORLD) yield break;
        }
        if (TutorialManager.IsRunning) yield return Wait.Until(() => !IsTouchBlocked);
        else
        {
            yield return detour.Unless(MapSettleSeconds);
            TutorialManager.instance.OrNull()?.SetPreventTouch(false);
        }
        if (detour.Strayed) yield break;
        Search(missionDt);
        yield return Wait.Seconds(SearchSeconds);
        isGuideStart = true;
    }

    void Search(BaseMissionListDTO missionDt)
    {
        if (Is(missionDt, MISSION_CATEGORY.FLEET))
        {
            CameraMove.instance.OrNull()?.ReleaseFallow(false);
            if (missionDt.type != DefeatFoes || missionDt.type_param is not (Raiders or Aliens)) return;
            AwaitFind();
            if (missionDt.type_param == Raiders) WorldPlanetManager.instance.FindMoveNpc(missionDt.level_param);
            else WorldPlanetManager.instance.FindMoveAlienNpc(missionDt.level_param);
        }
        else if (Is(missionDt, MISSION_CATEGORY.RESOURCE))
        {
            AwaitFind();
            if ((RESOURCE_TYPE)missionDt.type_param is >= RESOURCE_TYPE.METAL and <= RESOURCE_TYPE.COSMENT)
                WorldPlanetManager.instance.FindMoveNearResource((GALAXY_RESOURCE_TYPE)missionDt.type_param);
        }
    }

    void AwaitFind()
    {
        EventManager.Remove<GalaxyFindObject>(Event_FindObject);
        EventManager.Register<GalaxyFindObject>(Event_FindObject);
    }

    void Event_FindObject(GalaxyFindObject found)
    {
        Log.Info($"Event_FindObject : {found.Tile}");
        EventManager.Remove<GalaxyFindObject>(Event_FindObject);
        if (found.Tile != -1) WorldObjectFindEffect.instance.OrNull()?.BeginEffeectDelay(found.Tile, HighlightDelay);
    }
}
