/*
 * Lets the player pick one of a pair's two categories and confirm it. Show takes the pair's left
 * category, fills both sides and hides the trees; OnSideClick notes the side and opens the
 * confirmation, and PolicyConfirmOK sends the request. PolicySelectNext then brings the trees back
 * and reloads them. Side fills the lists left first, so an index is also the side, and category +
 * side is its category.
 */
namespace Halden.Client;

/// <summary>The choice between two rival categories, which takes the trees' place, and its confirmation.</summary>
public sealed class HQ_Policy_Select : Behaviour
{
    public HQ_Policy policy;
    public SceneObject objPolicyConfrimPopup;
    public Label lblSelectName, lpSelectBonus, lblSelectMsg, lblSelectAlert;
    public readonly List<Label> lblNames = [], lblDescs = [], lblBonuses = [];
    public readonly List<Picture> emblems = [];

    long category, selectCategory;

    static TermModel Terms => TermModel.instance;

    public void Show(long cate)
    {
        category = cate;
        foreach (var (side, name) in lblNames.Index())
        {
            (name.Text, lblDescs[side].Text) = (Terms.getPolicyCategory(cate + side), Terms.getPolicyCategoryDesc(cate + side));
            lblBonuses[side].Text = BonusOf(cate + side);
            // The pair's number comes from its left category, and images count sides from 1:
            // category 3 gives pair 2, with images 1 and 2.
            emblems[side].Texture = ResourceUtil.GetPolicyImg((cate + 1) / 2, side + 1);
        }
        policy.objPolicyList.SetActive(false);
        SetActive(true);
    }

    public void Hide()
    {
        // The confirmation is a separate object beside this one, so it would stay open if only
        // this were switched off.
        PolicyConfirmCancel();
        SetActive(false);
        policy.objPolicyList.SetActive(true);
    }

    public void PolicyConfirmCancel() => objPolicyConfrimPopup.SetActive(false);

    public void PolicyConfirmOK()
    {
        Audio.Play(Constant.Sound_Planet.Activate_Policy);
        // HQ_Policy_Item sends the same command with a policy's id; here the id is 0 and the
        // category carries the choice.
        new Command(12001, new { id = 0, category = selectCategory }).Merge()
            .On<UserData.PolicyDTO>("policy", chosen => UserDataModel.instance.policy = chosen).Send(PolicySelectNext);
    }

    public SceneObject Choice() => Ui.Row(Side(0), Side(1)).Gap(24).With(this).Hidden();

    public SceneObject Confirmation() => objPolicyConfrimPopup = Ui.SubWindow(Ui.Title().As(out lblSelectName),
        Ui.Column(
            Ui.Paragraph().FontSize(19).As(out lblSelectMsg),
            Ui.Paragraph().Tint(Theme.Good).As(out lpSelectBonus),
            Ui.Paragraph().Tint(Theme.Bad).As(out lblSelectAlert)),
        PolicyConfirmCancel, [Ui.Secondary("btn_close", PolicyConfirmCancel), Ui.Primary("enforce_policy", PolicyConfirmOK)]);

    static string BonusOf(long category) =>
        Terms.GetTermTerm("policy_category_bonus", GameDataModel.instance.GetPolicyInfo(category)?.buff_id);

    SceneObject Side(int side) => Ui.Column(
            Ui.Picture(240, 240).Into(emblems),
            Ui.Title().Centred().Into(lblNames),
            Ui.Paragraph().Centred().TopAligned().Height(48).Into(lblDescs),
            Ui.Paragraph().Centred().Tint(Theme.Good).Into(lblBonuses),
            Ui.Primary("policy_select").OnTap(OnSideClick, side).Sound(Constant.Sound_Button.BtnSelect).Align(Pivot.Center))
        .Gap(12).Pad(24).Middle().Back("plate", Theme.Row).Grow();

    void OnSideClick(int side)
    {
        selectCategory = category + side;
        var rival = Terms.getPolicyCategory(UserDataModel.instance.GetPolicyCategoryCounter(selectCategory));
        (lblSelectName.Text, lpSelectBonus.Text) = (Terms.getPolicyCategory(selectCategory), BonusOf(selectCategory));
        // Both messages reuse the name from the label, so it has to be set first.
        lblSelectMsg.Text = Terms.GetTermTerm("msg_policy_check", lblSelectName.Text);
        lblSelectAlert.Text = Terms.GetTermTerm("msg_policy_block_warning", lblSelectName.Text, rival);
        objPolicyConfrimPopup.SetActive(true);
    }

    void PolicySelectNext()
    {
        // The popup may have been closed and destroyed while the request was under way, which
        // leaves nothing to hide or reload.
        if (this == null) return;
        Hide();
        policy.reload();
    }
}
