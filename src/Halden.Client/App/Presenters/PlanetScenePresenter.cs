/*
 * Readies the home planet in Common: the HUD, the planet's build, the vehicle detail, the trade
 * data and the chat panel, in that order. ShowAllObject later switches the planet and its master
 * on or off together, and only in MYPLANET mode. Separately, OnCreated measures the frame rate of
 * the first seconds.
 */
using Halden.Client.Artkit;

namespace Halden.Client;

/// <summary>Brings up the home planet each time that it is entered.</summary>
[SceneLayout("Planet")]
public sealed class PlanetScenePresenter : Behaviour
{
    const float FrameRateTestSeconds = 10;

    public static PlanetScenePresenter instance;

    public void Common()
    {
        if (!TutorialManager.HoldsHud) UIManager.Instance.ShowUI(UI_NAME.Planet_Panel);
        Planet.CurrentInstance?.Build();
        Planet_Panel.instance.CheckPlanetState();
        GraphicManager.instance.ReApplyVehicleDetail();
        ReqTradeData();
        UIManager.Instance.ShowUI(UI_NAME.ExtensionChat_Panel)?.Require<UIBase>().Hide();
    }

    public void ReqTradeData()
    {
        // Requests nothing once the data is loaded, nor while a tutorial runs.
        if (TradeDataModel.instance.isLoaded || TutorialManager.IsRunning) return;
        PlanetUtil.SearchBuilder<TradeBuildingBuilder>(Constant.BUILDING_LIST.TRADINGPOST)?.Request_Trade_Data();
    }

    public void ActivatePlanetHud()
    {
        UIManager.Instance.HideUI(UI_NAME.Planet_Panel);
        UIManager.Instance.ShowUI(UI_NAME.Planet_Panel);
    }

    public void ShowAllObject(bool flag)
    {
        if (App.instance.Mode != App.SceneMode.MYPLANET) return;
        Planet.CurrentInstance?.SetActive(flag);
        // Going inactive ends the controllers' passes.
        if (flag) Planet.CurrentInstance?.Build();
        HomePlanetMaster.LastMaster?.SetActive(flag);
    }

    protected override void OnCreated()
    {
        instance = this;
        var (frame, time) = (Clock.Frame, Clock.RealTime);
        // Reports the average since creation: 600 frames over 10 real seconds send 60, with any
        // fraction cut off.
        After(FrameRateTestSeconds, () =>
            Analytics.CustomEvent("fpstest", ("fps", (int)((Clock.Frame - frame) / (Clock.RealTime - time)))));
    }
}
