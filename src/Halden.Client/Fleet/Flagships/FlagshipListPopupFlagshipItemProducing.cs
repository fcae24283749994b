using static Halden.Shared.Constant;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>The running build or repair of a flagship card: what is done, the time left, and a full bar once it can be collected.</summary>
public sealed class FlagshipListPopupFlagshipItemProducing : Behaviour
{
    public enum PopupType { Produce, Repair }

    public Label lblShipState, lblTimeRemain;
    public Bar progressBar;
    public long flagshipID;
    public PopupType popupType;

    public void SetData(PopupType type, long id)
    {
        (popupType, flagshipID) = (type, id);
        lblShipState.Text = TermModel.instance.getTerm(type == PopupType.Repair ? "working_repair" : "working_product");
    }

    public void UpdateProductionTimer()
    {
        if (UserDataModel.instance.GetFlagshipSlot(flagshipID) is not { } slot)
        {
            Log.Error("flagshipSlotInfo is null. FlagshipID::" + flagshipID);
            return;
        }
        var remain = Math.Max(0, slot.status_end - Common.GetNowTime());
        (progressBar.Value, lblTimeRemain.Text) = (WorkTimer.Progress(slot), Common.GetTimerShortFormat(remain));
        if (remain > 0 || slot.ship_status is not ((long)FLAGSHIP_STATUS.PRODUCING or (long)FLAGSHIP_STATUS.REPAIRING)) return;
        // The work is over, so the line no longer says that it goes on beside the word that it is done.
        lblShipState.Text = "";
        lblTimeRemain.Text = TermModel.instance.getTerm(
            popupType == PopupType.Repair ? "completed_flagship_repair" : "completed_flagship_product");
        progressBar.Value = 1;
    }

    public void ReqProducingComplete() => WebFlagship.instance.ReqProductAndRepairFlagshipImmediately(flagshipID, false, 0,
        () => EventManager.Notify(EventEnum.FlagshipProducingComplete));

    protected override void OnLateUpdate()
    {
        if (flagshipID != 0) UpdateProductionTimer();
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Row(Ui.Text().Small().Tint(Theme.Gold).Grow().As(out lblShipState), Ui.Text().Small().Bold().As(out lblTimeRemain)),
        Ui.Gauge(out progressBar, Theme.Accent)).Gap(4);
}

/// <summary>How far a flagship's build or repair has come.</summary>
public static class WorkTimer
{
    /// <summary>From 0 to 1 in whole percent; a run that has not begun yet reads 0.</summary>
    public static float Progress(FlagshipSlotDTO slot)
    {
        double remain = Math.Max(0, slot.status_end - Common.GetNowTime());
        var span = slot.status_end - slot.status_start;
        var left = span > 0 ? (long)(remain / span * 100) : 0;
        return Math.Max(100 - left, 0) / 100f;
    }
}
