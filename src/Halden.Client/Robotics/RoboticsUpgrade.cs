/*
 * Shows what the next upgrade of a tron brings and costs, and sends it. InitSetting works out the
 * step, the cost and the chance, and enables the button only if the user holds enough.
 * OnClickUpgrade sends the stored values and hides the window. RoboticsUpgradeResult later fills
 * this popup again for a further step, reusing the callback kept here.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The next upgrade of a tron: its options now and after, its chance and its cost.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.RoboticsUpgrade))]
public sealed partial class RoboticsUpgrade : UIBase
{
    /// <summary>Below this a cost is a resource type; from it on, an item.</summary>
    const long FirstItemId = 12;

    public Button btnCancel, btnUpgrade;
    public Picture icoTron, icoTronAfter;
    public LocalizationParamsManager lblSuccessPer, lblTronName, lblTronNameAfter, lblTronStat, lblTronStatAfter, lblItemQty;
    public ItemIcon icoItem;
    public Label lblItemName;

    /// <summary>
    /// Has to stay set after Hide, because RoboticsUpgradeResult reads it from this popup to offer
    /// the next step.
    /// </summary>
    public Callback? onCallbackUpdate { get; private set; }
    public long tronSlotID { get; private set; }
    public long nextLev { get; private set; }
    /// <summary>
    /// Either a resource type or an item id in one field; OnClickUpgrade tells them apart by
    /// FirstItemId.
    /// </summary>
    public long reqItem { get; private set; }
    public long reqQty { get; private set; }

    /// <summary>Whether the tron has an upgrade to offer: the works upgrade once they are high enough, up to the top level.</summary>
    public static bool Offers(TronSlotDTO tron) =>
        UserDataModel.instance.building.LevelOf(BUILDING_LIST.ROBOTICS) >= Constant.systemConst.ROBOTICS_OPENLEVEL_TRONSTRENGTHEN
        && tron.strengthen_level < GameDataModel.instance.tronStrengthen.maxCount;

    public void InitSetting(TronSlotDTO tron, Callback? callback)
    {
        (onCallbackUpdate, tronSlotID) = (callback, tron.slot_id);
        var terms = TermModel.instance;
        icoTron.Texture = icoTronAfter.Texture = ResourceUtil.GetTronIco(tron.tron_id);
        string name = terms.getTronName(tron.tron_id);
        lblTronName.SetParameterValue([$"{tron.strengthen_level}", name]);
        lblTronNameAfter.SetParameterValue([$"{tron.strengthen_level + 1}", name]);
        // The trailing line break is cut, so the list doesn't end in an empty line.
        lblTronStat.SetParameterValue(tron.GetBuffListString(false).TrimEnd('\n'));
        lblTronStatAfter.SetParameterValue(tron.GetBuffListString(true, 1).TrimEnd('\n'));
        nextLev = tron.strengthen_level + 1;
        // Disabled until the cost is known to be covered, so the early return for a missing step
        // leaves it that way.
        btnUpgrade.IsEnabled = false;
        if (GameDataModel.instance.tronStrengthen.GetData(nextLev) is not { } step)
        {
            Log.Error($"No upgrade to {nextLev} for tron {tron.slot_id}");
            return;
        }
        var user = UserDataModel.instance;
        reqQty = step.cost_quantity;
        reqItem = step.cost_type == (long)RESOURCE_TYPE.ITEM ? step.item_id : step.cost_type;
        long held = step.cost_type == (long)RESOURCE_TYPE.ITEM
            ? user.item.GetItemCount(step.item_id)
            : user.GetMyResource((RESOURCE_TYPE)step.cost_type);
        var robotics = user.tron;
        // Besides the step's own rate, a general bonus and one for the tron's type go in; type 1
        // takes the first, any other type the second.
        long chance = RoboticsCosts.UpgradeChance(step.success_rate, robotics.tron_uprate_up,
            tron.tronType == 1 ? robotics.tron_type1_uprate_up : robotics.tron_type2_uprate_up);
        lblSuccessPer.SetParameterValue($"{chance}%");
        lblItemName.Text = terms.getItemName(reqItem);
        icoItem.SetImage(reqItem);
        lblItemQty.SetParameterValue([$"{(held < reqQty ? terms.getTerm("c_red") : "")}{held}", $"{reqQty}"]);
        // Holding exactly the cost is enough: 5 of 5 enables the button, while 4 of 5 disables it
        // and shows the count in red.
        btnUpgrade.IsEnabled = held >= reqQty;
    }

    public void OnClickCancel() => Hide();

    /// <summary>Sends the count the step would reach.</summary>
    public void OnClickUpgrade()
    {
        // Turns reqItem back into a cost type: 3 is sent as 3, while an item id such as 40 is sent
        // as ITEM.
        WebTron.instance.ReqTronUpgrade(onCallbackUpdate, tronSlotID, nextLev, reqItem < FirstItemId ? reqItem : (long)RESOURCE_TYPE.ITEM,
            reqQty);
        Hide();
    }
}
