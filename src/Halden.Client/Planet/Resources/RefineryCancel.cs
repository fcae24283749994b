/*
 * Follows one running batch second by second. Show(long) remembers the building and starts a
 * repeating timer; each tick of TimerUpdate reads the slot afresh, redraws the progress, and hides
 * the popup once the end time is reached. The cancel and crystal buttons send a request and hide
 * without waiting for its answer, while speeding up opens another popup that is given TimerUpdate
 * as its callback.
 */
namespace Halden.Client;

/// <summary>Shows how far a batch has come, and offers to cancel, finish or hurry it.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RefineryCancel_Popup))]
public sealed partial class RefineryCancel : UIBase
{
    public Label lblCurrent, lblRemainTime, lblRemainAmount, lblCompleteAmount, lblCrystalCost;
    public Bar progTime;
    public Picture icoResource;

    long buildingID, crystalCost;

    public void Show(long _buildingID)
    {
        Show();
        buildingID = _buildingID;
        icoResource.Texture = ResourceUtil.GetResourceItemIco(ProductionFormulas.RefinedBy(buildingID));
        // The old timer goes first, so that showing the popup again doesn't leave two of them
        // ticking.
        CancelTimer(TimerUpdate);
        Every(1, 1, TimerUpdate);
        TimerUpdate();
    }

    public void TimerUpdate()
    {
        var slot = UserDataModel.instance.GetBuildingSlot(buildingID) ?? new();
        long remain = slot.status_end_time - Common.GetNowTime(), totalTime = slot.status_end_time - slot.status_start_time;
        // Past this check remain is positive, so with a start no later than now the total is
        // positive too and can be divided by. A batch from 100 to 500, seen at 200, has 300 of 400
        // left: the gauge gets 0.25 and the label 25%.
        if (remain <= 0)
        {
            Hide();
            return;
        }
        progTime.Value = (float)(totalTime - remain) / totalTime;
        (lblRemainTime.Text, lblCurrent.Text) = (Common.GetTimerFormat(remain), $"{Maths.FloorToInt(progTime.Value * 100)}%");
        var (done, bonus) = GameDataModel.instance.RefinedSoFar(slot, totalTime - remain);
        lblRemainAmount.Text = Common.GetCommaFormat(slot.current_resource - done);
        lblCompleteAmount.Text = Common.GetCommaFormat(done + bonus);
        // The price is kept as it is shown, so that OnClickUseCrystal sends the figure the player
        // last saw.
        lblCrystalCost.Text = Common.GetCommaFormat(crystalCost = Common.GetRequireCrystal(remain));
    }

    public void OnClickCancel()
    {
        WebBuilding.instance.reqRefineResoureCacnel(buildingID);
        Hide();
    }

    public void OnClickUseCrystal()
    {
        WebBuilding.instance.reqRefineResourceEnd(buildingID, true, crystalCost);
        Hide();
    }

    public void OnClickSpeed() =>
        UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup)
            .ShowSpeedUp(SPEED_UP_TYPE.Refine, buildingID, 0, TimerUpdate);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        CancelTimer(TimerUpdate);
    }
}
