/*
 * Draws one weekly step from the state that MissionPopup works out, and hands the step's id back
 * through a callback when the golden gift is tapped. It decides nothing itself about whether the
 * step may be claimed.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A step of the weekly bonus on its bar: waiting, ready to claim, or claimed.</summary>
public sealed partial class MissionWeeklyItem : Behaviour
{
    public LocalizationParamsManager lblValue;
    public SceneObject objWait, objActive, objRewarded;
    public long id;
    public CallBackID? callBackID;

    public void SetData(long id, MISSION_STATUS status, long value, CallBackID? callbackID)
    {
        (this.id, callBackID) = (id, callbackID);
        objWait.SetActive(status == MISSION_STATUS.PROCESS);
        objActive.SetActive(status == MISSION_STATUS.COMPLETE);
        objRewarded.SetActive(status == MISSION_STATUS.REWARDED);
        lblValue.SetParameterValue(Common.GetCommaFormat(value));
        var click = objActive.Require<Button>().Clicked;
        // MissionPopup fills the same marker again on each update, so without clearing, the
        // handlers would pile up and one tap would claim several times.
        click.Clear();
        click.Add(() => OnClickReward(objActive));
    }

    public void OnClickReward(SceneObject go) => callBackID?.Invoke(id);
}
