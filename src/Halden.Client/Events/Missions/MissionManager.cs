using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Claims the rewards of missions, and takes the player to where a mission is done. It outlives every scene.</summary>
[SceneLayout(App.UiScene)]
public sealed partial class MissionManager : Behaviour
{
    const long HomeScene = 1, MapScene = 2, GalaxyScene = 3, ClanScreen = 1;

    // The values of a row's type, which count within its category, and of its type_param.
    const long DefeatFoes = 4, Raiders = 1, Aliens = 2;

    public static MissionManager instance;
    public static long guideID;
    public static bool isGuideStart;

    BaseMissionListDTO? recMission;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static Planet_Panel Hud => Planet_Panel.instance;
    static App.SceneMode Mode => App.instance.Mode;

    public static void OnItemReward(long missionID, Button? btnGet)
    {
        if (User.mission.GetData(missionID) is null or { status: (long)MISSION_STATUS.COMPLETE })
            ReqRecieveComplete([missionID], btnGet);
    }

    /// <summary>Claims missions, or the novice group that the first id names. The next mission update frees the button.</summary>
    public static void ReqRecieveComplete(List<long>? idxs, Button? getBtn)
    {
        if (idxs is not [var first, ..]) return;
        var rewards = idxs.Select(Tables.missionReward.GetReward).OfType<MissionRewardListDTO>().ToList();
        var (gold, metal) = (rewards.Sum(row => row.gold), rewards.Sum(row => row.metal));
        var (cosment, dark) = (rewards.Sum(row => row.cosment), rewards.Sum(row => row.dark));
        var overflows = User.CheckOverResource(gold, metal, dark, cosment);
        getBtn?.IsEnabled = overflows;
        if (overflows)
        {
            MessageUtil.OkMessage("msg_use_item_storage_over");
            return;
        }
        Fly(RESOURCE_TYPE.GOLD, gold);
        Fly(RESOURCE_TYPE.METAL, metal);
        Fly(RESOURCE_TYPE.COSMENT, cosment);
        Fly(RESOURCE_TYPE.DARK, dark);
        if (User.mission.novices.Exists(group => group.group_id == first)) WebMission.instance.ReqGroupMissionComplete(first);
        else WebMission.instance.ReqMissionComplete(idxs);

        void Fly(RESOURCE_TYPE type, long amount)
        {
            if (getBtn != null && amount > 0) Hud.EffectGetResource(type, getBtn.Object, amount);
        }
    }

    public static void GoMoveMission(long slotID)
    {
        guideID = slotID;
        if ((MISSION_TYPE?)User.mission.GetData(slotID)?.type is MISSION_TYPE.BONUS_DAILY or MISSION_TYPE.BONUS_WEEK) return;
        if (Tables.GetMissionData(slotID) is not { } row) return;
        Log.Info("OnClickMove");
        instance.GoMoveMission(row);
    }

    public static void FinishUIGuide() => (isGuideStart, guideID) = (false, 0);

    /// <summary>
    /// Ends a guide still on its way, as going back to the title does: one that waited there for the world button would
    /// otherwise press it on the planet signed in to next, and fly the player off to the map.
    /// </summary>
    public void Forget()
    {
        StopJobs(nameof(MoveMissionBuilding));
        StopJobs(nameof(MoveMissionWorld));
        StopJobs(nameof(MoveMissionGalaxy));
        (recMission, isGuideStart, guideID) = (null, false, 0);
    }

    public void GoMoveMission(BaseMissionListDTO missionDt)
    {
        // An earlier guide that is still open would end this one, as soon as the HUD shows itself on the way.
        (guideID, recMission, isGuideStart) = (missionDt.id, missionDt, false);
        switch ((MISSION_MOVE_TYPE)missionDt.move_type, missionDt.move_target)
        {
            case (MISSION_MOVE_TYPE.BUILDING, _):
                StopJobs(nameof(MoveMissionBuilding));
                StartJob(MoveMissionBuilding(missionDt));
                break;
            case (MISSION_MOVE_TYPE.SCENE, HomeScene) when Mode != App.SceneMode.MYPLANET:
                Hud.onBtnWorldClick();
                break;
            case (MISSION_MOVE_TYPE.SCENE, MapScene):
                StopJobs(nameof(MoveMissionWorld));
                StartJob(MoveMissionWorld(missionDt));
                break;
            case (MISSION_MOVE_TYPE.SCENE, GalaxyScene):
                if (Is(missionDt, MISSION_CATEGORY.FLEET) && missionDt.type == DefeatFoes && User.alien.bounty_id == 0)
                    MessageUtil.TickerMessage("ticker_wanted_mission");
                else
                {
                    StopJobs(nameof(MoveMissionGalaxy));
                    StartJob(MoveMissionGalaxy());
                }
                break;
            case (MISSION_MOVE_TYPE.UIPOPUP, ClanScreen):
                Hud.onBtnUnionClick();
                break;
            case (MISSION_MOVE_TYPE.INVENTORY, _):
                UIManager.Instance.ShowUI(UI_NAME.InventoryPopup);
                break;
        }
    }

    protected override void OnCreated()
    {
        instance = this;
        Scenes.Keep(Object);
        EventManager.Register<MissionPopupShow>(CheckMissionPopup);
    }

    protected override void OnDestroyed() => EventManager.RemoveObserver(this);

    static bool Is(BaseMissionListDTO mission, MISSION_CATEGORY category) => mission.category == (long)category;
}
