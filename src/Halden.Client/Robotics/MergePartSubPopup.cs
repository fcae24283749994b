/*
 * Shows what a merge of parts takes and sends the order. InitSetting comes first: it finds the
 * part that the given one merges into, works out quantity, time and crystal price, and stores them
 * in the properties. The two order methods then send those stored values through WebTron, together
 * with the callback, and don't work them out again.
 */
using PartRow = Halden.Shared.GameData.TronPartsListDTO;

namespace Halden.Client;

/// <summary>Orders a part merged from several of the part below it, into the queue or at once for crystals.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.MergePartSubPopup))]
public sealed partial class MergePartSubPopup : UIBase
{
    public LocalizationParamsManager lblTitle, lblAbleReq, lblDisableReq;
    public ItemIcon partItem, targetItem;
    public Label lblDesc, lblCrystal, lblTime;
    public Button btnCrystalMerge, btnMerge;
    public SceneObject objAbleMerge;

    /// <summary>
    /// Kept from InitSetting and handed on with the order; it isn't called here.
    /// </summary>
    Callback? callBackUpdate;

    /// <summary>
    /// The part that is used up, while mergeTargetId is the part that comes out of the merge.
    /// </summary>
    public long itemId { get; private set; }
    public long mergeTargetId { get; private set; }
    public long mergeQty { get; private set; }
    public long costCrystal { get; private set; }
    public long costTime { get; private set; }

    static TermModel Terms => TermModel.instance;

    /// <param name="_buildingAbleMerge">Whether the works are high enough to merge.</param>
    public void InitSetting(PartRow row, Callback? callback, bool _buildingAbleMerge)
    {
        var user = UserDataModel.instance;
        // Looks up the part that is made from this one. If there is none, the popup closes before
        // any field changes.
        if (GameDataModel.instance.tronParts.GetDataUpgradeTarget(row.id) is not { } target)
        {
            Hide();
            return;
        }
        (itemId, mergeTargetId, mergeQty, callBackUpdate) = (row.id, target.id, target.merge_quantity, callback);
        partItem.SetImage(itemId);
        targetItem.SetImage(mergeTargetId);
        lblTitle.SetParameterValue([Terms.getItemName(itemId), Terms.getItemName(mergeTargetId)]);
        SetDescLabel(target);
        // Appends to the description, so it has to come after SetDescLabel, which replaces the
        // whole text.
        if (!_buildingAbleMerge)
            lblDesc.Text += "\n" + Terms.getTerm("c_red") + Terms.GetTermTerm("robotics_set_limit", $"{RoboticsPopup.MergeLevel}");
        long held = user.item.GetItemCount(itemId);
        lblAbleReq.SetParameterValue([$"{held}", $"{mergeQty}"]);
        lblDisableReq.SetParameterValue([$"{held}", $"{mergeQty}"]);
        // Chooses which count is shown. With 3 held of 4 needed, or with works that are too low,
        // it is the red one.
        bool able = _buildingAbleMerge && held >= mergeQty;
        objAbleMerge.SetActive(able);
        lblDisableReq.SetActive(!able);
        // The two speed bonuses are added up before they are applied. The crystal price below is
        // taken from this shortened time, not from the table's.
        costTime = BuffUtil.GetBufTime(target.merge_time, user.tron.parts_merge_speed_up + user.tron.produce_speed_up);
        lblTime.Text = Common.GetTimerFormat(costTime);
        costCrystal = Common.GetRequireCrystal(costTime);
        lblCrystal.Text = Common.GetCommaFormat(costCrystal);
        btnCrystalMerge.IsEnabled = btnMerge.IsEnabled = held >= mergeQty;
    }

    /// <summary>
    /// Expects the row of the resulting part: its merge_id names the part that goes in, and its own
    /// id the part that comes out.
    /// </summary>
    public void SetDescLabel(PartRow target) => lblDesc.Text = Terms.GetTermTerm("msg_robotics_merge",
        Terms.getItemName(target.merge_id), $"{target.merge_quantity}", Terms.getItemName(target.id));

    /// <summary>
    /// A true result from the slot check stops the order and leaves the popup open.
    /// </summary>
    public void OnClickMerge()
    {
        if (UserDataModel.instance.CheckTronOrderSlot()) return;
        Hide();
        WebTron.instance.reqMergeParts(callBackUpdate, mergeTargetId, itemId, mergeQty, costTime, false, 0);
    }

    /// <summary>An immediate merge takes no time in the queue.</summary>
    public void OnClickCrystalMerge()
    {
        Hide();
        WebTron.instance.reqMergeParts(callBackUpdate, mergeTargetId, itemId, mergeQty, 0, true, costCrystal);
    }

    public void OnClickClose() => Hide();
}
