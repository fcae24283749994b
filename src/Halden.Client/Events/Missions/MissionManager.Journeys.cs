using Halden.Client.Artkit;
using static Halden.Shared.Constant;

namespace Halden.Client;

// The way to a building on the planet, or to a target on the map.
partial class MissionManager
{
    const float ArrivalSeconds = 1, FocusSeconds = 0.2f, MapSettleSeconds = 0.3f, SearchSeconds = 0.5f, HighlightDelay = 1;
    const float MapZoom = 0.1f, OverviewZoom = 0.5f;
    const long RaiseHero = 3, ClanShop = 2;

    static float Zoom => CameraMove.instance.OrNull()?.GetTouchScrollExt().ZoomPercent ?? 0;

    static bool IsTouchBlocked => TutorialManager.instance.OrNull()?.preventTouch.OrNull()?.Active == true;

    IEnumerable<Wait> MoveMissionBuilding(BaseMissionListDTO missionDt)
    {
        var shown = UIManager.Instance.GetTopPopup();
        // A player who opens something else on the way, such as the question whether to quit, goes his own way, and stays
        // on it when he has closed that again.
        var strayed = false;
        bool Strayed() => strayed |= UIManager.Instance.GetTopPopup() is { } opened && opened != shown;
        Wait Unless(float seconds)
        {
            double due = Clock.PreciseTime + seconds;
            return Wait.Until(() => Strayed() || Clock.PreciseTime >= due);
        }
        if (Mode == App.SceneMode.WORLD)
        {
            Hud.onBtnWorldClick();
            yield return Wait.Until(() => Mode == App.SceneMode.MYPLANET && !IsTouchBlocked);
            yield return Unless(ArrivalSeconds);
            if (strayed) yield break;
        }
        if (PlanetUtil.SearchBuilder(missionDt.move_target) is not { } builder) yield break;
        if (builder.GetState() is not (BUILDING_STATE.defualt or BUILDING_STATE.construction_is_possible))
        {
            FinishUIGuide();
            PlanetUtil.MoveBuilding(missionDt.move_target);
            yield break;
        }
        PlanetCameraControl.instance.SetFocus(builder.Object);
        yield return Unless(FocusSeconds);
        if (Strayed()) yield break;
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

    IEnumerable<Wait> MoveMissionWorld(BaseMissionListDTO missionDt)
    {
        if (Mode != App.SceneMode.WORLD)
        {
            Hud.onBtnWorldClick();
            yield return Wait.Until(() => Mode == App.SceneMode.WORLD);
            yield return Wait.Seconds(ArrivalSeconds);
        }
        var needsOverview = missionDt.type_param == Aliens;
        if (Hud.isGalaxyView != needsOverview)
        {
            Hud.onbtnGalaxyViewClick();
            yield return Wait.Until(() => needsOverview ? Zoom >= OverviewZoom : Zoom < MapZoom);
        }
        if (TutorialManager.IsRunning) yield return Wait.Until(() => !IsTouchBlocked);
        else
        {
            yield return Wait.Seconds(MapSettleSeconds);
            TutorialManager.instance.OrNull()?.SetPreventTouch(false);
        }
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
