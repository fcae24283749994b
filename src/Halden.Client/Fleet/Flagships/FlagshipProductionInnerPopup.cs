/*
 * Confirms and requests the sale of a flagship. Show with an ID and tier stores them and fills in
 * the refund, and OnDestroyClick later uses the stored ID. A sale that is allowed goes to the
 * server, and only its reply announces the sale and closes the popup.
 */
namespace Halden.Client;

/// <summary>Asks before a flagship hull is sold, with what the sale gives back.</summary>
public sealed class FlagshipProductionInnerPopup : UIBase
{
    public Label lblTitle, lblDesc, lblGold, lblMetal, lblCosment;
    public Picture texShip;
    public long shipId, tier;

    public void Show(long id, long shipTier)
    {
        // The base's Show without arguments, not a call to itself.
        Show();
        (shipId, tier) = (id, shipTier);
        var terms = TermModel.instance;
        // An unknown ID gives an empty design, so the lines below need no null checks.
        var design = GameDataModel.instance.GetFlagshipInfo(id) ?? new();
        texShip.Texture = ResourceUtil.GetShipIco(id, shipTier);
        lblTitle.Text = terms.getTerm("sell_flagship");
        lblDesc.Text = terms.GetTermTerm("msg_factory_flagship_sell_short", terms.getShipName(id));
        (long Cost, Label Label)[] refund = [(design.cost_gold, lblGold), (design.cost_metal, lblMetal), (design.cost_cosment, lblCosment)];
        foreach (var (cost, label) in refund)
        {
            // Multiplying before dividing keeps the whole-number division exact for as long as
            // possible: at 50 percent, a cost of 199 would give 9950 / 100 = 99.
            label.Text = Common.GetCommaFormat(cost * FlagshipRefund.SalePercent / 100);
            // The label's parent is switched, so a resource that the design doesn't cost loses its
            // whole entry and not just its figure.
            label.Object.Parent?.SetActive(cost > 0);
        }
    }

    public void OnCancelClieck() => Hide();

    /// <summary>A flagship out with a fleet, or defending the planet, is not for sale.</summary>
    public void OnDestroyClick()
    {
        var user = UserDataModel.instance;
        // The slot is read at the click; if it is gone, nothing is sent and the popup stays open.
        if (user.GetFlagshipSlot(shipId) is not { } slot) return;
        if (slot.ship_status == (long)Constant.FLAGSHIP_STATUS.SALLY || user.fleet.defense_flagship == shipId)
        {
            // Being out with a fleet takes precedence, so a defence flagship that is also out gets
            // the message for SALLY.
            MessageUtil.NpcMessage(slot.ship_status == (long)Constant.FLAGSHIP_STATUS.SALLY
                ? "msg_factory_unable_sell_flagship_2" : "msg_factory_unable_sell_flagship_1");
            return;
        }
        WebFlagship.instance.ReqDisposalFlagship(shipId, () =>
        {
            MessageUtil.TickerMessageWithoutTerm(TermModel.instance.GetTermTerm("msg_flagship_sell_complete",
                TermModel.instance.getShipName(shipId)));
            EventManager.Notify(EventEnum.FlagshipSellComplete);
            Hide();
        });
    }

    protected override SceneObject Layout() => Ui.SubWindow(Ui.Title().As(out lblTitle), onClose: Hide, width: 640,
        body: Ui.Row(
            Ui.Tile(out texShip, 180, 130),
            Ui.Column(
                Ui.Paragraph().As(out lblDesc),
                Ui.Row(Ui.Amount("gold", out lblGold), Ui.Amount("metal", out lblMetal), Ui.Amount("cosment", out lblCosment)))
                .Gap(12).Grow()).Gap(20),
        footer: [Ui.Secondary("cancel", OnCancelClieck), Ui.Danger("sell_flagship", OnDestroyClick)]);
}
