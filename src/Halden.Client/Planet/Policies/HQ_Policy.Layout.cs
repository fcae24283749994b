/*
 * Builds the policy window and its pieces: the tabs, the centre piece with its two emblems, and
 * the tiers of slots. Layout fills the fields through which HQ_Policy works, and leaves both
 * halves empty until Grow copies rowSample into them. Tapping a tab selects its pair, whereupon
 * selectTab refreshes the tabs and the centre piece. The centre's buttons open the choice between
 * the two categories, which takes the place of the trees.
 */
namespace Halden.Client;

partial class HQ_Policy
{
    protected override SceneObject Layout()
    {
        // Has to exist before the window is put together, as Choice attaches it to the scene and
        // Confirmation stores its popup in it.
        policySelect = new() { policy = this };
        var title = Ui.Row(
            Ui.Title("policy").Grow(),
            Ui.Text("policy_points").Muted(),
            Ui.Text().FontSize(22).Bold().Tint(Theme.Gold).As(out lblPointNum),
            objReset = Ui.Secondary("policy_reset", OnResetClick).Compact().Hidden()).Gap(16);
        var trees = Ui.Row(leftHalf = Ui.Row().Gap(0), SceneObject.Build(out centerSample), rightHalf = Ui.Row().Gap(0)).Gap(0);
        // An emblem opens the choice for the whole pair, just as the choose button does; the side
        // is picked there.
        foreach (var button in centerSample.Buttons) button.Clicked.Add(ShowPolicySelect);
        // A tab carries the left, odd category of its pair and the right one is one higher, so 1,
        // 3 and 5 cover categories 1 to 6.
        objPolicyList = Ui.Column(
            Ui.Row(Tab(1), Tab(3), Tab(5)).Gap(4),
            Ui.Stack(
                Ui.Row(Backdrop(out texBgL), Backdrop(out texBgR)).Gap(0),
                Ui.Scroll(trees.Pad(0, 16), horizontal: true).As(out treeView)).Grow(),
            Ui.Row(Bonus(), Bonus()));
        // The trees and the choice share one stack, so HQ_Policy_Select swaps them by switching
        // one off and the other on.
        var window = Ui.Window(this, title, Ui.Stack(objPolicyList, policySelect.Choice()), width: 1248, height: Ui.UnderResourceBarHeight).UnderResourceBar();
        // The planet's cameras are off meanwhile.
        window.Child(0).Tint(Theme.Space);
        // The sample row stays hidden and serves only for copying; Grow switches on the rows and
        // slots that hold a policy.
        return window.With(policySelect.Confirmation(), SceneObject.Build(out rowSample).Hidden())
            .With(new UITemplateApply(), out labels).Arranged();
    }

    static SceneObject Backdrop(out Picture picture) =>
        Ui.Picture().Grow().As(out picture).Set<Picture>(nebula => (nebula.KeepsAspect, nebula.Alpha) = (false, 0.5f));

    SceneObject Tab(long index) => SceneObject.Build(out HQ_Policy_Tab _).Named($"PolicyTab{index}").Into(tabList).Grow()
        .Set<HQ_Policy_Tab>(tab => tab.index = index).OnTap(OnTabClick, index);

    /// <summary>
    /// A call appends one title and one description, so the place in both lists is the side: 0 for
    /// left, 1 for right. SetBonusText adds it to the category.
    /// </summary>
    SceneObject Bonus() => Ui.Card(Ui.Text().Bold().Grow().Into(lblBonusTitle), Ui.Text().Into(lblBonusDesc)).Grow();
}

/// <summary>The tab of a pair of rival categories.</summary>
public sealed class HQ_Policy_Tab : Behaviour
{
    public SceneObject objSelect, objLock, objNotice;
    public Label lblName, lblLock;

    /// <summary>The pair's left category.</summary>
    public long index;

    public static string PairName(long index) =>
        $"{TermModel.instance.getPolicyCategory(index)}, {TermModel.instance.getPolicyCategory(index + 1)}";

    public void Refresh(long selected)
    {
        // A category missing from the table gives a null level. Comparing with null is false, so
        // the lock then stays off.
        var (user, level) = (UserDataModel.instance, GameDataModel.instance.GetPolicyInfo(index)?.unlock_level);
        (lblName.Text, lblLock.Text) = (PairName(index), "Lv." + level);
        objSelect.SetActive(index == selected);
        objLock.SetActive(user.nation.level < level);
        objNotice.SetActive(!objLock.Active && !user.PolicyCategoryActive(index));
    }

    protected override SceneObject Layout() => Ui.Row(
            objSelect = Ui.Plate("tab_lit").Cover().Hidden(),
            Ui.Text().Capitals(17).As(out lblName),
            objLock = Ui.Amount("glyph_lock", out lblLock, 18).Hidden(),
            objNotice = Ui.Icon("disc", 10, Theme.Bad).Hidden())
        .Back("plate", Theme.Row).Gap(12).Middle().Height(Theme.RowHeight);
}

/// <summary>What stands between the two trees: the emblems of the rivals, of which the chosen one shines.</summary>
public sealed class HQ_Policy_Center : Behaviour
{
    public Picture sprLeft, sprRight;
    public SceneObject sprLeftEffect, sprRightEffect;
    public Label lblHQLevel;
    public Button btnLeft, btnRight, btnChoose;

    public Button[] Buttons => [btnLeft, btnRight, btnChoose];

    /// <summary>
    /// The emblem whose rival is chosen is dimmed. With neither chosen, both are white, both can be
    /// tapped and the choose button appears; once one is chosen, all three ways to the choice are
    /// shut.
    /// </summary>
    public void Show(long pair, bool left, bool right)
    {
        (sprLeft.Texture, sprRight.Texture) = (ResourceUtil.GetPolicyImg(pair, 1), ResourceUtil.GetPolicyImg(pair, 2));
        (sprLeft.Color, sprRight.Color) = (right ? Theme.Disabled : Color.White, left ? Theme.Disabled : Color.White);
        sprLeftEffect.SetActive(left);
        sprRightEffect.SetActive(right);
        btnLeft.IsEnabled = btnRight.IsEnabled = !left && !right;
        btnChoose.SetActive(btnLeft.IsEnabled);
    }

    protected override SceneObject Layout() => Ui.Column(
        Ui.Text().FontSize(20).Bold().Centred().Height(36).As(out lblHQLevel),
        Ui.Row(Emblem(out sprLeft, out sprLeftEffect, out btnLeft), Emblem(out sprRight, out sprRightEffect, out btnRight))
            .Gap(0),
        Ui.Primary("policy_choose").Compact().Align(Pivot.Center).KeepsSpace().Hidden().As(out btnChoose)).Middle().Width(208);

    static SceneObject Emblem(out Picture picture, out SceneObject glow, out Button button) =>
        Ui.Stack(glow = Ui.Icon("halo", 150, Theme.Gold).Hidden(), Ui.Picture().As(out picture)).Size(104, 104).OnTap()
            .As(out button).Set<Button>(emblem => emblem.ShowsState = false);
}

/// <summary>One tier of a tree: its slots stand one above the other.</summary>
public sealed class HQ_Policy_Item_Row : Behaviour
{
    const int Slots = 3;

    public readonly List<HQ_Policy_Item> item = [];

    /// <summary>
    /// Built from the top down, so slot 1 of a policy's order is item[0]. Hidden slots keep their
    /// space, so a policy in the middle slot stays in the middle when its neighbours are unused.
    /// </summary>
    protected override SceneObject Layout() => Ui.Column(Enumerable.Range(0, Slots)
        .Select(slot => SceneObject.Build(out HQ_Policy_Item _).Into(item).KeepsSpace().Hidden())).Gap(0);
}
