namespace Halden.Client;

/// <summary>The policy trees, one pair of rival categories at a time. It is made anew for each opening.</summary>
[Template(UIManager.Bundle)]
public sealed partial class HQ_Policy : UIBase
{
    const int ResetItem = 72001;
    const long FirstPair = 1;

    public HQ_Policy_Item_Row rowSample;
    public HQ_Policy_Center centerSample;
    public HQ_Policy_Select policySelect;
    public SceneObject objPolicyList, objReset, leftHalf, rightHalf;
    public Label lblPointNum;
    public Picture texBgL, texBgR;
    public ScrollView treeView;
    public readonly List<Label> lblBonusTitle = [], lblBonusDesc = [];
    public readonly List<HQ_Policy_Tab> tabList = [];

    /// <summary>The left category of the pair on show.</summary>
    public long category = FirstPair;

    /// <summary>The category of that pair which the nation follows, or 0.</summary>
    public long activeCategory;

    readonly List<HQ_Policy_Item_Row> rowsLeft = [], rowsRight = [];
    UITemplateApply labels;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    IEnumerable<HQ_Policy_Item> Items => rowsLeft.Concat(rowsRight).SelectMany(row => row.item);

    // Loops rather than queries over numbers and tuples, whose code the runtime would compile as the popup first opens.
    public static float getBonusValue(long category)
    {
        var sum = 0f;
        foreach (var id in User.GetPolicyIdList(category) ?? [])
            sum += Tables.GetPolicyLevelInfo(id)?.tier * Tables.GetPolicyInfo(category)?.buff_value ?? 0;
        return sum;
    }

    public override void Show()
    {
        centerSample.lblHQLevel.Text = "Lv." + User.nation.level;
        policySelect.Hide();
        SetBonusText();
        new Command(RequestAPI.UserData, new { user_data_keys = "policy" }).Then<UserData.PolicyDTO>(TakePolicy).Send();
        PlanetUtil.ShowAllObject(false);
        base.Show();
        labels.OnLocalize();
    }

    /// <summary>Closes the innermost layer: the confirmation, the choice, or the trees themselves.</summary>
    public override void Hide()
    {
        if (policySelect.objPolicyConfrimPopup.Active) policySelect.PolicyConfirmCancel();
        else if (policySelect.Object.Active) policySelect.Hide();
        else
        {
            PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
            base.Hide();
            Object.DestroyNow();
        }
    }

    public HQ_Policy_Item? getItem(long id) => Items.FirstOrDefault(item => item.id == id);
    public void ShowPolicySelect() => policySelect.Show(category);
    public void reload() => selectTab(category);

    public void OnTabClick(long index)
    {
        if (index != category) selectTab(index);
    }

    public void selectTab(long index)
    {
        // A reply may come after the popup has been closed.
        if (this == null) return;
        if (Tables.GetPolicyInfo(index)?.unlock_level is { } level && User.nation.level < level)
        {
            CommonMsgPopup.ShowMsg($"{HQ_Policy_Tab.PairName(index)}\n{Terms.GetTermTerm("msg_policy_low_level", level)}");
            return;
        }
        category = index;
        activeCategory = User.PolicyCategoryActive(index) ? index : User.PolicyCategoryActive(index + 1) ? index + 1 : 0;
        foreach (var tab in tabList) tab.Refresh(selected: index);
        var pair = (index + 1) / 2;
        (texBgL.Texture, texBgR.Texture) = (ResourceUtil.GetPolicyBg(pair, 1), ResourceUtil.GetPolicyBg(pair, 2));
        centerSample.Show(pair, left: activeCategory == index, right: activeCategory == index + 1);
        load();
        TutorialManager.TutorialCheck(TutorialManager.UNLOCK_TYPE.POPUP_CHECK, 1, 0);
    }

    public void OnResetClick()
    {
        if (User.IsPolicyReset()) MessageUtil.OkMessage("msg_policy_tree_clear_already");
        else if (User.item.holdings.Exists(slot => slot is { id: ResetItem, count: > 0 }))
            MessageUtil.OkCancelMessage("msg_policy_tree_clear", () => ReqPolicyReset(useCrystal: false));
        else if (Tables.GetItemProductDTO(ResetItem) is { } product)
        {
            CommonMsgPopup.ShowCostCrystal(product.price_value, () => ReqPolicyReset(useCrystal: true),
                Terms.getTerm("msg_policy_tree_clear_crystal"));
        }
    }

    // The planet has to come back however the popup goes, also when all popups are put away at once.
    protected override void OnDisabled()
    {
        if (App.instance != null) PlanetUtil.ShowAllObject(true);
        base.OnDisabled();
    }

    /// <summary>Where a policy stands in its tree: its row from the centre piece, and its slot from the top.</summary>
    static (int Row, int Slot) Cell(PolicyLevelDTO.PolicyLevelListDTO policy)
    {
        var order = policy.order.Split(',');
        return (int.Parse(order[0]), int.Parse(order[1]));
    }

    void ReqPolicyReset(bool useCrystal) => new Command(12002, new { use_crystal = useCrystal, item_id = ResetItem })
        .On<UserData.PolicyDTO>("policy", TakePolicy).Merge().Send();

    void TakePolicy(UserData.PolicyDTO policy)
    {
        User.policy = policy;
        selectTab(FirstPair);
    }

    void load()
    {
        lblPointNum.Text = User.policy.policy_point.ToString();
        objReset.SetActive(!User.IsPolicyReset());
        foreach (var item in Items) item.ClearLines();
        Grow(category, rowsLeft, leftHalf);
        Grow(category + 1, rowsRight, rightHalf);
        SetBonusText();
        leftHalf.Arranged();
        treeView.InvalidateBounds();
        treeView.SetDragAmount(activeCategory == 0 ? 0.5f : activeCategory - category, 0, updateBars: true);
    }

    /// <summary>Both trees start at the centre piece, so the left one's rows are in reverse.</summary>
    void Grow(long tree, List<HQ_Policy_Item_Row> rows, SceneObject half)
    {
        var policies = Tables.policyLevel.data;
        foreach (var policy in policies)
            while (policy.category == tree && rows.Count < Cell(policy).Row) rows.Add(rowSample.Instantiate(half));
        foreach (var policy in policies)
        {
            if (policy.category != tree) continue;
            var (row, slot) = Cell(policy);
            var id = policy.id;
            var index = tree == category ? rows.Count - row : row - 1;
            var item = rows[index].item[slot - 1];
            rows[index].SetActive(true);
            item.SetActive(true);
            item.set(this, id, (index, slot - 1));
            item.drawLine();
        }
    }

    void SetBonusText()
    {
        foreach (var (side, title) in lblBonusTitle.Index())
        {
            var (tree, description) = (category + side, lblBonusDesc[side]);
            title.Text = Terms.GetTermTerm("policy_bonus", Terms.getPolicyCategory(tree));
            description.Text = Terms.getBuffDesc(Tables.GetPolicyInfo(tree)?.buff_id ?? 0, getBonusValue(tree));
            title.Color = description.Color = tree == activeCategory ? Theme.Text : Theme.Muted;
        }
    }
}
