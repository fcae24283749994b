/*
 * Follows one flagship's running work and offers to finish it at once, speed it up or cancel it.
 * Open sets the id and the kind of work, then Show draws the timer, which OnLateUpdate keeps
 * redrawing from the player's slot until the time is up and the popup hides itself. Only the id is
 * kept, so time and price are worked out afresh from the slot whenever they are needed. Cancelling
 * and instant completion ask first, send a request, and hide the popup in its callback.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>A flagship being built or repaired: the time left, and the ways to finish, speed up or cancel the work.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagShipProducing_Popup))]
public sealed class FlagShipProducingPopup : UIBase
{
    public enum PopupType { Produce = 1, Repair }

    public Picture icoShipNormal, icoShipHalfDestroyed;
    public Label lblPopupTitle, lblShipName, lblShipState, lblTimeRemain, lblCancelButton, lblBtnProduceImmediatelyCrystal;
    public Bar progressBar;
    public Button btnCancelObject, _immediatelyButton, btnSpeedUpObject;
    public long flagshipID;
    public PopupType popupType = PopupType.Produce;

    static TermModel Terms => TermModel.instance;

    /// <summary>
    /// Data comes before Show, as Show starts the timer at once and needs flagshipID.
    /// </summary>
    public static void Open(PopupType type, long flagshipId)
    {
        var popup = UIManager.Instance.GetUI<FlagShipProducingPopup>(UI_NAME.FlagShipProducing_Popup);
        popup.SetPrudcingPopupData(type, flagshipId);
        popup.Show();
    }

    /// <summary>
    /// Sets what stays the same during the work; the time, the gauge and the price figure are left
    /// to UpdateProductionTimer.
    /// </summary>
    public void SetPrudcingPopupData(PopupType type, long id)
    {
        (flagshipID, popupType) = (id, type);
        var repair = type == PopupType.Repair;
        icoShipNormal.SetActive(!repair);
        icoShipHalfDestroyed.SetActive(repair);
        (repair ? icoShipHalfDestroyed : icoShipNormal).Texture = ResourceUtil.GetShipIco(id, 1);
        // Repairs cannot be cancelled here, though the button keeps a text for them.
        btnCancelObject.IsEnabled = !repair;
        lblPopupTitle.Text = Terms.getTerm(repair ? "flagship_repair" : "mission_bl_flagship_name");
        lblShipName.Text = Terms.getShipName(id);
        lblShipState.Text = Terms.getTerm(repair ? "working_repair" : "working_product");
        lblCancelButton.Text = Terms.getTerm(repair ? "cancel_repair_ship" : "cancel_product_ship");
        // Having exactly the price is enough. The check is made with the price at the moment of
        // this call.
        var affordable = Price() <= UserDataModel.instance.nation.crystal;
        (_immediatelyButton.IsEnabled, lblBtnProduceImmediatelyCrystal.Color) = (affordable, affordable ? Theme.Text : Theme.Bad);
    }

    public override void Show()
    {
        // The base call comes first because the timer may hide the popup straight away, when the
        // work has already ended.
        base.Show();
        UpdateProductionTimer();
    }

    /// <summary>
    /// Without a slot there is no end time to count to, so it logs an error and leaves the labels
    /// as they were.
    /// </summary>
    public void UpdateProductionTimer()
    {
        if (UserDataModel.instance.GetFlagshipSlot(flagshipID) is not { } slot)
        {
            Log.Error("flagshipSlotInfo is null. FlagshipID::" + flagshipID);
            return;
        }
        // The end time may already have passed, and Math.Max keeps the rest from going below 0,
        // which also makes the test for 0 below sure to catch it.
        var remain = Math.Max(0, slot.status_end - Common.GetNowTime());
        lblBtnProduceImmediatelyCrystal.Text = Common.GetCommaFormat(Common.GetRequireCrystal(remain));
        if (remain == 0)
        {
            // Only closes the window; no request is sent from here when the time runs out.
            Hide();
            return;
        }
        progressBar.Value = WorkTimer.Progress(slot);
        lblTimeRemain.Text = Common.GetTimerShortFormat(remain);
    }

    public void OnBtnBackClick() => Hide();

    /// <summary>
    /// Works out the refund from the design's costs and a fixed percentage, not from the time
    /// already spent. Resources that cost nothing are left out. At a percentage of 50, for example,
    /// a cost of 300 gold would be listed as 150.
    /// </summary>
    public void OnBtnCancelClick()
    {
        var design = GameDataModel.instance.GetFlagshipInfo(flagshipID) ?? new();
        (RESOURCE_TYPE Type, long Cost)[] costs =
            [(RESOURCE_TYPE.GOLD, design.cost_gold), (RESOURCE_TYPE.METAL, design.cost_metal),
                (RESOURCE_TYPE.COSMENT, design.cost_cosment), (RESOURCE_TYPE.DARK, design.cost_dark)];
        // A resource's name keeps to its amount where the notice wraps, so that no line ends in a bare "Metal".
        var refund = string.Join(", ", costs.Where(cost => cost.Cost > 0).Select(cost =>
            $"{Terms.GetResourceName(cost.Type)}\u00A0{Common.GetCommaFormat(cost.Cost * FlagshipRefund.CancelPercent / 100)}"));
        // The same refund text serves the question and the notice, so both name the same amounts.
        MessageUtil.OkCancelMessageWithoutTerm(Terms.GetTermTerm("msg_flagship_bl_cancel", refund), () =>
            WebFlagship.instance.ReqCancelProductFlagship(flagshipID, () =>
            {
                MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm("msg_flagship_build_cancelled", refund));
                Hide();
            }));
    }

    /// <summary>
    /// The price is worked out when the player confirms, so time spent reading the question lowers
    /// what is sent if a cheaper step is reached.
    /// </summary>
    public void OnBtnProduceImmediatelyClick() => CommonMsgPopup.ShowOKCancel(Terms.getTerm("msg_confirm_instant_complete"), () =>
    {
        // Copied before the request, as SetPrudcingPopupData may give the fields another flagship
        // before the answer comes.
        var (id, repair) = (flagshipID, popupType == PopupType.Repair);
        WebFlagship.instance.ReqProductAndRepairFlagshipImmediately(id, true, Price(), () =>
        {
            var slot = UserDataModel.instance.GetFlagshipSlot(id) ?? new();
            MessageUtil.TickerMessageWithoutTerm(Terms.GetTermTerm(
                repair ? "msg_flagship_rerair_complete" : "msg_flagship_product_complete", slot.ship_id, slot.ship_tier));
            Hide();
            // Raised for a finished repair as well as a build; it makes the list redraw and the
            // info pane close if it is open.
            EventManager.Notify(EventEnum.FlagshipProducingComplete);
        });
    });

    /// <summary>
    /// The kind of work goes along with the id, so that the speed-up applies to the repair or to
    /// the build.
    /// </summary>
    public void OnBtnSpeedUpClick() => UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowSpeedUp(
        popupType == PopupType.Repair ? SPEED_UP_TYPE.FlagShipRepair : SPEED_UP_TYPE.FlagShipProduct, flagshipID);

    /// <summary>
    /// Uses the same request as instant completion, but with false and a price of 0, and with no
    /// callback to close the popup.
    /// </summary>
    public void ReqProducingComplete() => WebFlagship.instance.ReqProductAndRepairFlagshipImmediately(flagshipID, false, 0);

    protected override void OnLateUpdate() => UpdateProductionTimer();

    /// <summary>
    /// The price depends only on the seconds left, and is 0 when there is no slot.
    /// </summary>
    long Price() => UserDataModel.instance.GetFlagshipSlot(flagshipID) is { } slot
        ? Common.GetRequireCrystal(Math.Max(0, slot.status_end - Common.GetNowTime())) : 0;

    protected override SceneObject Layout()
    {
        var cancel = Ui.Secondary("", OnBtnCancelClick).As(out btnCancelObject);
        // The button is made without a text and its label is kept, since the wording depends on
        // whether a build or a repair is shown.
        lblCancelButton = cancel.GetInChildren<Label>()!;
        return Ui.Window(this, Ui.Title().As(out lblPopupTitle), width: 760, body: Ui.Row(
            Ui.Well(Ui.Picture(260, 170).As(out icoShipNormal), Ui.Picture(260, 170).Tint(Theme.Bad).As(out icoShipHalfDestroyed))
                .Size(280, 190),
            Ui.Column(
                Ui.Text().FontSize(22).Bold().As(out lblShipName),
                Ui.Text().Tint(Theme.Gold).As(out lblShipState),
                Ui.Row(Ui.Icon("glyph_hourglass", 24, Theme.Accent), Ui.Text().FontSize(22).Bold().As(out lblTimeRemain)),
                Ui.Gauge(out progressBar, Theme.Accent, height: 12)).Gap(12).Middle().Grow()).Gap(24),
        footer:
        [
            cancel,
            Ui.Secondary("speedup", OnBtnSpeedUpClick).As(out btnSpeedUpObject),
            Ui.Premium("instant_complete", OnBtnProduceImmediatelyClick, Ui.Price(out lblBtnProduceImmediatelyCrystal))
                .As(out _immediatelyButton),
        ]);
    }
}
