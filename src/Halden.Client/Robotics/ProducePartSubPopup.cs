/*
 * Shows what a part costs to produce and sends the order. InitSetting stores the part's row, and
 * SetResourceInfo derives from it the four resource costs, the time and the crystal price, and
 * notes in isAbleResource whether the resources suffice. The plus buttons open the supplies, which
 * get UpdateScreen as their callback, so that everything is worked out again afterwards. The order
 * methods send the values stored by the last of these passes.
 */
using static Halden.Shared.Constant;
using PartRow = Halden.Shared.GameData.TronPartsListDTO;

namespace Halden.Client;

/// <summary>Orders a part made from resources: into the queue, paid in resources, or at once for crystals.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.ProducePartSubPopup))]
public sealed partial class ProducePartSubPopup : UIBase
{
    public SceneObject objGold, objMetal, objCostment, objDark;
    public ItemIcon partItem;
    public LocalizationParamsManager lblName;
    public Label lblGold, lblMetal, lblCosment, lblDark, lblCostCrystal, lblCostTime;
    public SceneObject btnAddGold, btnAddMetal, btnAddCosment, btnAddDark, btnCrystalPrd;

    /// <summary>Off while a cost is short, as a tap on it then orders nothing.</summary>
    public Button btnPrd;

    Callback? callBackUpdate;
    /// <summary>
    /// Null until the first InitSetting. The cost and time methods read it and take a missing row
    /// as 0.
    /// </summary>
    PartRow? partDt;

    public long PartId { get; private set; }
    public long costTime { get; private set; }
    public long costGold { get; private set; }
    public long costMetal { get; private set; }
    public long costCosment { get; private set; }
    public long costDark { get; private set; }
    public long costCrystal { get; private set; }

    /// <summary>Every resource is held.</summary>
    public bool isAbleResource { get; private set; }

    static UserDataModel User => UserDataModel.instance;

    /// <summary>
    /// The row is stored before SetResourceInfo runs, which reads it, and the crystal label is
    /// filled after it, as that call sets costCrystal.
    /// </summary>
    public void InitSetting(PartRow row, Callback? callback)
    {
        (callBackUpdate, PartId, partDt) = (callback, row.id, row);
        partItem.SetImage(row.id);
        lblName.SetParameterValue(TermModel.instance.getItemName(row.id));
        SetResourceInfo();
        lblCostCrystal.Text = Common.GetCommaFormat(costCrystal);
    }

    /// <summary>After resources were added from the supplies.</summary>
    public void UpdateScreen()
    {
        if (partDt != null) InitSetting(partDt, callBackUpdate);
    }

    /// <summary>
    /// The order counts: the flag is reset, the four costs each narrow it, and the crystal price
    /// comes last because it needs the time and all the costs.
    /// </summary>
    public void SetResourceInfo()
    {
        // CalculateCostValue can only turn this to false, so without the reset one shortage would
        // keep the order button off after the resources were added.
        isAbleResource = true;
        costGold = CalculateCostValue(RESOURCE_TYPE.GOLD, lblGold, btnAddGold);
        costMetal = CalculateCostValue(RESOURCE_TYPE.METAL, lblMetal, btnAddMetal);
        costCosment = CalculateCostValue(RESOURCE_TYPE.COSMENT, lblCosment, btnAddCosment);
        costDark = CalculateCostValue(RESOURCE_TYPE.DARK, lblDark, btnAddDark);
        costTime = CalculateTimeValue(lblCostTime);
        costCrystal = Common.GetRequireCrystal(costTime, costGold, costMetal, costCosment, costDark);
        btnPrd.IsEnabled = isAbleResource;
        // A resource that this part doesn't need has a cost of 0, and its row is hidden.
        foreach (var (group, cost) in ((SceneObject, long)[])[(objGold, costGold), (objMetal, costMetal), (objCostment, costCosment),
            (objDark, costDark)])
            group.SetActive(cost > 0);
    }

    /// <summary>
    /// Returns the cost after the user's resource reduction and, on the way, updates
    /// isAbleResource, the label and the plus button. If gold suffices and metal is short, the flag
    /// goes from true to false and stays there for the resources that follow. A type outside the
    /// four costs 0, and a null label or button is skipped.
    /// </summary>
    public long CalculateCostValue(RESOURCE_TYPE type, Label? label, SceneObject? addButton)
    {
        long cost = RoboticsCosts.PartCost(type switch
        {
            RESOURCE_TYPE.GOLD => partDt?.cost_gold ?? 0,
            RESOURCE_TYPE.METAL => partDt?.cost_metal ?? 0,
            RESOURCE_TYPE.DARK => partDt?.cost_dark ?? 0,
            RESOURCE_TYPE.COSMENT => partDt?.cost_cosment ?? 0,
            _ => 0,
        }, User.tron.parts_resource_down);
        bool held = User.CheckResouce(type, cost, false);
        isAbleResource &= held;
        label?.Text = $"{(held ? "" : TermModel.instance.getTerm("c_red"))}{Common.GetCommaFormat(cost)}";
        addButton?.SetActive(!held);
        return cost;
    }

    /// <summary>
    /// Adds up the speed bonus for parts and the one for production in general before shortening
    /// the table's time. The label may be null if just the number is wanted.
    /// </summary>
    public long CalculateTimeValue(Label? label)
    {
        long time = BuffUtil.GetBufTime(partDt?.produce_time ?? 0, User.tron.parts_speed_up + User.tron.produce_speed_up);
        label?.Text = Common.GetTimerFormat(time);
        return time;
    }

    /// <summary>
    /// The amount passed is the whole cost, not the part that is missing: for a cost of 500 with
    /// 200 held, it is 500.
    /// </summary>
    public void OnClickAdd(RESOURCE_TYPE type, long amount) => CommonItemSelect.ShowResources(type, amount, UpdateScreen);

    public void OnClickAddGold() => OnClickAdd(RESOURCE_TYPE.GOLD, costGold);
    public void OnClickAddMetal() => OnClickAdd(RESOURCE_TYPE.METAL, costMetal);
    public void OnClickAddCosment() => OnClickAdd(RESOURCE_TYPE.COSMENT, costCosment);
    public void OnClickAddDark() => OnClickAdd(RESOURCE_TYPE.DARK, costDark);

    /// <summary>
    /// Does nothing while a resource is short. The slot check comes after that test, so it isn't
    /// made for an order that can't be paid; if it returns true, the popup stays open.
    /// </summary>
    public void OnClickProd()
    {
        if (!isAbleResource || User.CheckTronOrderSlot()) return;
        Hide();
        WebTron.instance.reqProduceParts(callBackUpdate, PartId, costGold, costMetal, costTime, false, 0);
    }

    /// <summary>
    /// Doesn't look at isAbleResource, because the crystal price was worked out from the resource
    /// costs as well as the time.
    /// </summary>
    public void OnClickCrystalProd()
    {
        Hide();
        WebTron.instance.reqProduceParts(callBackUpdate, PartId, costGold, costMetal, costTime, true, costCrystal);
    }

    public void OnClickClose() => Hide();
}
