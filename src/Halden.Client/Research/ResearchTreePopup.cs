using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>The topics of one research category as a tree of rows that scrolls sideways, three slots to a row.</summary>
[Template(UIManager.Bundle)]
public sealed partial class ResearchTreePopup : UIBase
{
    public const int YSize = 3;
    const float MissionDelay = 0.3f;

    /// <summary>The topic last started in each category, which the tree scrolls to when it opens again.</summary>
    static readonly Dictionary<long, long> lastRsDic = [];

    public CUIListView viewList;
    public ResearchTree_Item_Row rowSample;
    public LocalizationParamsManager lpTitle;
    public Picture texBg;
    public Sprite sprCategory;
    public Bar sldCategory;
    public Label lblCategory;
    public long category;

    [Transient] public List<RowDatas> rowDts = [];
    [Transient] public List<ResearchTree_Item> treeItems = [];
    public int largestRowNo;

    /// <summary>When set, closing the tree doesn't bring the category popup back.</summary>
    public bool DirectHide { get; set; }

    public sealed class RowDatas(int x)
    {
        public readonly int xNo = x;
        public readonly RDrawItem[] item = new RDrawItem[YSize];
        public long reqLevel;
    }

    public struct RDrawItem(long _id)
    {
        public long id = _id;
        public bool drawLineDT, drawLineDB, drawLineL = true;
    }

    static GameDataModel Tables => GameDataModel.instance;

    public void Show(long category, long targetRs)
    {
        this.category = category;
        lpTitle.SetParameterValue(category);
        texBg.Texture = ResourceUtil.GetResearchBg(category);
        sprCategory.SpriteName = ResourceUtil.GetResearchCategorySpr(category);
        // Activated first: the focus below needs a popup that is in the scene, and the list a window that has its size.
        base.Show();
        (viewList.OnGetItemCount, viewList.OnUpdateItem, viewList.m_ItemPadding) = (ItemCount, OnUpdateItem, Vector2.Zero);
        viewList.Init();
        LoadLineData();
        viewList.Reset();
        // Gathered by a loop: a query over the rows had the runtime load its generic types as the first tree opened.
        treeItems = [];
        foreach (var entry in viewList.GetList()) treeItems.AddRange(entry.m_ItemObject.Require<ResearchTree_Item_Row>().item);
        if (targetRs != 0)
        {
            SelectTargetRsItem(targetRs, ClickFound);
            return;
        }
        var last = GetLastRsId();
        if (last == -1) last = UserDataModel.instance.GetResearchLastComplete(category);
        if (last != -1) SelectTargetRsItem(last, null);
        After(MissionDelay, NotifyTreePopup);
    }

    public override void Hide()
    {
        base.Hide();
        viewList.Clear();
        if (!DirectHide) UIManager.Instance.GetUI<ResearchCategory_Popup>(UI_NAME.ResearchCategory_Popup).Show();
        Object.Destroy();
    }

    public void onBackClick() => Hide();

    public void load()
    {
        viewList.Refresh();
        ShowCompletion();
    }

    public void SetLastRsId(long rsId) => lastRsDic[category] = rsId;

    public long GetLastRsId() => lastRsDic.GetValueOrDefault(category, -1);

    public void NotifyTreePopup() => EventManager.Notify(new MissionPopupShow(UI_NAME.ResearchTreePopup));

    /// <summary>Scrolls to a topic of this category and hands its node to <paramref name="onFind"/>, which may be null.</summary>
    public void SelectTargetRsItem(long targetRs, Action<ResearchTree_Item>? onFind)
    {
        if (Tables.GetResearchInfo(targetRs)?.category != category || !Object.ActiveInHierarchy) return;
        StartJob(Focus(targetRs, onFind));
    }

    public void OnCompleteResearch(long id)
    {
        ShowCompletion();
        if (treeItems.Find(node => node.id == id) is { } node && node.Object.ActiveInHierarchy) node.ActiveCompleteEffect();
    }

    /// <summary>{row, slot}, or null for a topic that the table lacks.</summary>
    public static int[]? GetOrderXYByID(long id) =>
        Tables.GetResearchInfo(id)?.order.Split(',') is [var y, var x] ? [int.Parse(x), int.Parse(y)] : null;

    /// <summary>Scrolls the node's row to the middle of the view.</summary>
    public void CentreOn(ResearchTree_Item node)
    {
        if (viewList.GetList().FirstOrDefault(entry => node.Object.IsUnder(entry.m_ItemObject)) is { } row)
            viewList.SetFocus(row.m_Index);
    }

    static void ClickFound(ResearchTree_Item node) => node.onClick();

    int ItemCount() => largestRowNo;

    IEnumerable<Wait> Focus(long targetRs, Action<ResearchTree_Item>? onFind)
    {
        // A player who opens something over the tree while it scrolls, such as another topic, has gone his own way, and stays
        // on it when he has closed that again: the topic scrolled to is not opened after all.
        var strayed = false;
        bool Strayed() => strayed |= UIManager.Instance.GetTopPopup() is { } top && !top.Object.IsUnder(Object);
        yield return Wait.EndOfFrame;
        if (GetOrderXYByID(targetRs) is not [var x, _]) yield break;
        viewList.SetFocus(x - 1);
        yield return Wait.EndOfFrame;
        var panel = viewList.m_ItemList.Require<ScrollView>().Panel;
        yield return Wait.Until(() => Strayed() | panel.SpringLeft.LengthSquared() < 1);
        if (!Strayed() && viewList.GetItem(x - 1)?.Get<ResearchTree_Item_Row>()?.item.Find(node => node.id == targetRs) is { } found)
            onFind?.Invoke(found);
    }

    void OnUpdateItem(int idx, SceneObject rowObject)
    {
        if (RowData(idx + 1) is not { } data) return;
        var row = rowObject.Require<ResearchTree_Item_Row>();
        for (var i = 0; i < row.item.Count; i++)
        {
            var (node, slot) = (row.item[i], data.item[i]);
            node.objIcon.SetActive(slot.id != 0);
            node.set(slot.id, Vector2.Zero);
            node.wgtDB.SetActive(slot.drawLineDB);
            node.wgtDT.SetActive(slot.drawLineDT);
            node.wgtL.SetActive(slot.drawLineL);
        }
        row.lblLevel.Text = TermModel.instance.GetTermTerm("research_tree_level", data.reqLevel);
        row.objNotYet.SetActive(ResearchTree_Item.getResearchBuildingLv() < data.reqLevel);
    }
}
