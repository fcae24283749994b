/*
 * Shows one package in a detail window and passes a purchase on. Show stores the two ids, writes
 * the texts and starts FillItems, which clones the reward rows and then unlocks the buy button.
 * OnClickBuy closes the window and gives the stored ids to PurchasingManager, which does the
 * buying.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A package's detail: what comes at once, what comes every day, and its price. Buying closes it.</summary>
[Template(UIManager.Bundle)]
public sealed partial class PackageInfo : UIBase
{
    public LocalizationParamsManager lblPackName, lblPackDesc, lblPackAddDesc, lblCost;
    public SimpleItemInfo sampleItem;
    public SceneObject gridFist, gridSecond, objCenter;
    public ScrollView viewList;
    public Sprite buyIcon;
    public Button btnBuy;

    public long packageID, refreshIndex;

    static TermModel Terms => TermModel.instance;

    /// <param name="costText">The price as the row drew it.</param>
    public void Show(long package, long refresh, string costText)
    {
        (packageID, refreshIndex) = (package, refresh);
        Show();
        lblPackAddDesc.SetActive(false);
        var tables = GameDataModel.instance;
        var add = tables.packageAddition.GetData(packageID);
        // Other packages of the same subscription group, which the red notice lists by name. Group
        // 0 means no group, so packages that have 0 there are not taken as related to one another.
        var others = add is { subscribe_group: not 0 }
            ? tables.packageAddition.data.FindAll(row => row.subscribe_group == add.subscribe_group && row.package_id != packageID)
            : [];
        if (others.Count > 0)
        {
            lblPackAddDesc.SetActive(true);
            lblPackAddDesc.SetParameterValue(Terms.getTerm("c_red") + Terms.GetTermTerm("msg_duplicate_limit_type",
                string.Join(", ", others.Select(row => Terms.GetPackageTerm(row.package_id, true)))));
        }
        lblPackName.SetParameterValue(Terms.GetPackageTerm(packageID, true));
        lblPackDesc.SetParameterValue(Terms.GetPackageTerm(packageID, false) + (others.Count > 0 ? "\n" : ""));
        lblCost.SetParameterValue(costText);
        var row = tables.GetPackageData(packageID);
        buyIcon.SetActive(row?.price_type is (long)PRICE_TYPE.CRYSTAL or (long)PRICE_TYPE.CONTRIBUTE);
        if (row != null) buyIcon.SpriteName = ResourceUtil.GetPriceSprite((RESOURCE_TYPE)row.price_type);
        // Stays off until FillItems has built the rows, so a tap cannot buy before the contents
        // are listed.
        btnBuy.IsEnabled = false;
        StartJob(FillItems(add));
    }

    public override void Hide()
    {
        // FillItems only adds rows, so without this the next package's rewards would follow the
        // last one's.
        gridFist.DestroyChildren();
        gridSecond.DestroyChildren();
        base.Hide();
    }

    public void OnClickBuy()
    {
        Hide();
        PurchasingManager.instance.BuyByInGameItem(packageID, refreshIndex);
    }

    IEnumerable<Wait> FillItems(PackageAdditionListDTO? add)
    {
        var rewards = GameDataModel.instance.packageReward;
        // Daily rewards lie in the same reward table, keyed by subscribe_reward_id instead of the
        // package's own id.
        var daily = add == null ? [] : rewards.GetRewardDatas(add.subscribe_reward_id);
        foreach (var (grid, rows) in new[] { (gridFist, rewards.GetRewardDatas(packageID)), (gridSecond, daily) })
        {
            foreach (var reward in rows)
            {
                var line = sampleItem.Instantiate(grid);
                line.SetActive(true);
                line.InitSetting(reward.item_id, reward.item_qty);
            }
        }
        gridSecond.SetActive(daily.Count > 0);
        objCenter.SetActive(daily.Count > 0);
        // The scroll position is reset one wait after the rows were added, not in the same step.
        yield return Wait.Frame;
        viewList.ResetPosition();
        btnBuy.IsEnabled = true;
    }
}
