/*
 * Shows one policy as a cell of its tree, with its state, its cost and the lines to its
 * neighbours. HQ_Policy.Grow calls set, which finds the table row, and then drawLine, which looks
 * up the prerequisite's cell by id; that cell must have been set by then, or the line goes to the
 * centre piece. The state is not stored but worked out from the user data when asked for. A tap
 * opens a card, and confirming there sends the request, books the policy and reloads the trees.
 */
using Policy = Halden.Shared.GameData.PolicyLevelDTO.PolicyLevelListDTO;

namespace Halden.Client;

/// <summary>
/// Nomal can be adopted now, Complete has been adopted, and Disable cannot be adopted, be it for
/// the category, the points or the prerequisite.
/// </summary>
public enum POLICY_ITEM_STATE { Nomal, Disable, Complete }

/// <summary>A policy in its tree, with its part of the lines to its neighbours.</summary>
public sealed class HQ_Policy_Item : Behaviour
{
    const int CellWidth = 124, CellHeight = 128, LineWidth = 4;
    const float GlowSeconds = 0.7f;

    public Sprite wgtL, wgtR, wgtT, wgtB, sprPointBack;
    public SceneObject sprComplete;
    public Label lblName, lblPoint;
    public Picture texIco;
    public Vector3 attachEffectPos = new(0, 20, 0);

    HQ_Policy owner;
    /// <summary>
    /// An empty row stands here until set runs, so getItem can read the id of unused slots too.
    /// </summary>
    Policy row = new();
    (int Row, int Slot) pos;

    public long id => row.id;

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    bool IsAffordable => User.policy.policy_point >= row.cost_point;

    public void set(HQ_Policy tree, long policyId, (int Row, int Slot) cell)
    {
        (owner, row, pos) = (tree, GameDataModel.instance.GetPolicyLevelInfo(policyId) ?? new(), cell);
        // Must follow the assignment above, since getState reads both the owner and the row.
        var state = getState();
        (lblName.Text, lblPoint.Text) = (Terms.getPolicyName(id), row.cost_point.ToString());
        lblName.Color = state switch
        {
            POLICY_ITEM_STATE.Complete => Theme.Gold,
            POLICY_ITEM_STATE.Nomal => Theme.Text,
            _ => Theme.Muted,
        };
        (texIco.Texture, texIco.Alpha) = (ResourceUtil.GetPolicyIco(id), state == POLICY_ITEM_STATE.Disable ? 0.45f : 1);
        sprComplete.SetActive(state == POLICY_ITEM_STATE.Complete);
        // The cost shows in the tree that the nation follows, until the policy is adopted; the
        // colour below tells whether it can be adopted now.
        sprPointBack.SetActive(!sprComplete.Active && row.category == owner.activeCategory);
        sprPointBack.Color = state == POLICY_ITEM_STATE.Disable ? Theme.Bad : Color.White;
    }

    /// <summary>
    /// The order of the cases matters: an adopted policy is Complete even when no points are left.
    /// One that costs 3 is Disable with 2 points, and Nomal with 3 if its prerequisite is met or is
    /// 0.
    /// </summary>
    public POLICY_ITEM_STATE getState() =>
        row.category != owner.activeCategory ? POLICY_ITEM_STATE.Disable
        : User.PolicyCheck(row.category, id) ? POLICY_ITEM_STATE.Complete
        : IsAffordable && (row.req_policy_id == 0 || User.PolicyCheck(row.category, row.req_policy_id)) ? POLICY_ITEM_STATE.Nomal
        : POLICY_ITEM_STATE.Disable;

    /// <summary>
    /// HQ_Policy.load clears the cells before it draws either tree, because drawLine also shows
    /// lines in the prerequisite's cell.
    /// </summary>
    public void ClearLines()
    {
        foreach (var line in (Sprite[])[wgtL, wgtR, wgtT, wgtB]) line.SetActive(false);
    }

    /// <summary>Joins this to its prerequisite, or to the centre piece. The line is bright once this is adopted.</summary>
    public void drawLine()
    {
        var color = getState() == POLICY_ITEM_STATE.Complete ? Theme.Gold : Theme.Disabled;
        if ((row.req_policy_id == 0 ? null : owner.getItem(row.req_policy_id)) is not { } before)
        {
            // The left tree has the centre piece on its right, hence the sign. 0.55 of a cell is
            // 68 of 124, a little past the cell's edge at 62.
            Reach(row.category == owner.category ? 0.55f : -0.55f, 0, color);
            return;
        }
        // Row counts cells from left to right and Slot from the top. From (1, 1) to a prerequisite
        // at (0, 0) both differences are -1: this cell draws one up, the other one to the right,
        // and they meet at (1, 0). A straight line is split halfway.
        var (across, down) = (before.pos.Row - pos.Row, before.pos.Slot - pos.Slot);
        // A line into the middle slot turns its corner beside this policy, and any other beside the prerequisite.
        var (ownAcross, ownDown) = across == 0 || down == 0 ? (across / 2f, down / 2f) : pos.Slot == 1 ? (0, down) : (across, 0);
        Reach(ownAcross, ownDown, color);
        before.Reach(ownAcross - across, ownDown - down, color);
    }

    public void onClick()
    {
        var state = getState();
        // While no category is followed, no policy can be adopted, so a policy at the root of a
        // tree leads to that choice instead.
        if (row.req_policy_id == 0 && owner.activeCategory == 0)
        {
            owner.ShowPolicySelect();
            return;
        }
        var card = UIManager.Instance.GetUI<Common_IconInfo_Popup>(UI_NAME.Common_IconInfo_Popup);
        card.Clear();
        (card.lblTitle.Text, card.lblIcoName.Text) = (Terms.getPolicyCategory(row.category), lblName.Text);
        (card.lblDesc.Text, card.texIco.Texture) = (Terms.getBuffDesc(row.buff_id, row.buff_value), texIco.Texture);
        // One button is the default; OfferOn turns it into two for a policy that can be adopted,
        // and an adopted one gets neither offer nor obstacle.
        card.SetOneButton();
        if (state == POLICY_ITEM_STATE.Disable) card.lblSubDesc.Text = Obstacle();
        else if (state == POLICY_ITEM_STATE.Nomal) OfferOn(card);
        card.Show();
    }

    public void RequestPolicyEnforce()
    {
        // Kept in locals because cells are reused: by the time of the reply this one may hold a
        // policy of another tab.
        var (tree, policy) = (owner, row);
        new Command(12001, new { policy.id }).Merge().Send(() =>
        {
            User.AddPolicy(policy.category, policy.id);
            User.policy.policy_point -= policy.cost_point;
            Audio.Play(Constant.Sound_Planet.buildingComplete);
            // The policy and its points are booked even if the popup has been closed meanwhile;
            // the redraw and the glow need the trees.
            if (tree == null) return;
            tree.reload();
            tree.getItem(policy.id)?.ActiveTween();
        });
    }

    protected override SceneObject Layout() => Ui.Stack(
            Line(out wgtL), Line(out wgtR), Line(out wgtT), Line(out wgtB),
            Ui.Column(
                    Ui.Picture(60, 60).As(out texIco),
                    Ui.Paragraph().Wrap(2).Small().Centred().Grow().As(out lblName),
                    sprComplete = Ui.Plate("outline", Theme.Gold).Cover().With(Ui.Tick().Pin(Pivot.TopRight, -1, -1)),
                    Ui.Badge().As(out sprPointBack).As(out lblPoint))
                .Gap(2).Pad(4, 5).Size(104, 112).Back("plate", Theme.Row).OnTap(onClick))
        .Size(CellWidth, CellHeight);

    static SceneObject Line(out Sprite line) =>
        new SceneObject("Line") { Layer = Layers.Ui }.With(line = new Sprite { SpriteName = Sprites.White }).Hidden();

    /// <summary>Shows a straight line from the middle of this cell, so many cells to the right or down.</summary>
    void Reach(float across, float down, Color color)
    {
        var line = across < 0 ? wgtL : across > 0 ? wgtR : down < 0 ? wgtT : wgtB;
        // Slots count downwards while the height of a position grows upwards, hence the minus.
        var way = new Vector2(across * CellWidth, -down * CellHeight);
        // The added width gives a straight line its thickness and closes the corner where two
        // parts meet: one cell across makes 128 by 4, centred 62 from the middle.
        line.Resize((int)Math.Abs(way.X) + LineWidth, (int)Math.Abs(way.Y) + LineWidth);
        (line.Object.LocalPosition, line.Color) = ((way / 2).WithZ(), color);
        line.SetActive(true);
    }

    /// <summary>
    /// Asked for when the state is Disable. A rival category comes first, then the points, so a
    /// policy short of both points and prerequisite reports the points.
    /// </summary>
    string Obstacle() =>
        owner.activeCategory != 0 && owner.activeCategory != row.category ? Terms.getTerm("msg_policy_blocked")
        : !IsAffordable || User.PolicyCheck(row.category, row.req_policy_id) ? Terms.getTermTerm("msg_policy_low_policy_point")
        : Terms.GetTermTerm("msg_policy_need_req_policy", row.req_policy_id);

    void OfferOn(Common_IconInfo_Popup card)
    {
        var tree = GameDataModel.instance.GetPolicyInfo(row.category) ?? new();
        // The category's bonus grows with the tier, as in HQ_Policy.getBonusValue: a buff_value of
        // 2 at tier 3 promises 6.
        card.lblDesc.Text += "\n" + Terms.GetTermTerm("msg_policy_bonus_title_effect", row.category,
            Terms.getBuffDesc(tree.buff_id, tree.buff_value * row.tier), "");
        card.lblSubDesc.Text = $"{Terms.getTerm("need_policy_point")} : {User.policy.policy_point}/{row.cost_point}";
        (card.lblAmount.Text, card.lblTwobtnConfirm.Text) = (row.cost_point.ToString(), Terms.getTerm("enforce_policy"));
        card.objAmount.SetActive(true);
        card.cbOK = RequestPolicyEnforce;
        card.SetTwoButton();
    }

    void ActiveTween()
    {
        if (ResourceUtil.LoadPleanetEffect(ResourceUtil.PLANET_EFFECT.glow_icon, Object) is not { } glow) return;
        glow.LocalPosition = attachEffectPos;
        glow.Destroy(GlowSeconds);
    }
}
