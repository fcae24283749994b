/*
 * Sizes a refining batch and sends the request for it. Show picks the texts for the building and
 * proposes the largest batch; the slider and the plus and minus buttons then go through SetBatch,
 * which rounds the wish, asks the game data for cost, output and duration, and redraws the
 * controls. requestRefineResource sends the figures of that batch and closes the popup. Slot,
 * Resource and Largest are read live at each use, whereas batch stays as SetBatch last left it.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

/// <summary>Lets the player size a batch, in hundreds, and start it or have it done at once for crystals.</summary>
[Template(UIManager.Bundle)]
public sealed partial class Refinery_Popup : UIBase
{
    const long Step = RefineBatch.Smallest;

    public Label lblTitle, lblDesc, lblInputName, lblOutputName, lblInputNum, lblOutputNum, lblTime, costCashNum, costResNum;
    public Slider sldBar;
    public Picture imgInputIco, imgOutputIco;
    public Button btnMinus, btnPlus, btnCash, btnNormal;

    BUILDING_LIST building;
    RefineBatch batch;

    static UserDataModel User => UserDataModel.instance;

    BuildingSlotDTO Slot => User.GetBuildingSlot(building) ?? new();
    RESOURCE_TYPE Resource => ProductionFormulas.RefinedBy((long)building);
    long Largest => Math.Min(User.nation.AmountOf(Resource), GameDataModel.instance.LargestBatch(Slot, User.building));
    /// <summary>
    /// The price covers the batch's gold as well as its time, which is why SetBatch leaves btnCash
    /// enabled when gold is short.
    /// </summary>
    long CrystalPrice => Common.GetRequireCrystal(batch.Seconds, batch.Gold);

    public void Show_CosmentRefinery() => Show(BUILDING_LIST.COSMENTREFINERY);

    public void Show(BUILDING_LIST building)
    {
        this.building = building;
        var (terms, dark) = (TermModel.instance, building == BUILDING_LIST.DARKREFINERY);
        lblTitle.Text = terms.getTerm(dark ? "refine_dark" : "refine_cosment");
        lblDesc.Text = terms.getTerm(dark ? "msg_dark_refine" : "msg_thonium_refine");
        lblInputName.Text = terms.getTerm(dark ? "input_amount_dark" : "input_amount_cosment");
        lblOutputName.Text = terms.getTerm(dark ? "result_amount_dark" : "result_amount_cosment");
        imgInputIco.Texture = imgOutputIco.Texture = ResourceUtil.GetResourceItemIco(Resource);
        SetBatch(Largest);
        Show();
    }

    /// <summary>
    /// Turns the slider's share back into an amount, rounded up, and leaves the snapping to
    /// SetBatch: with steps of 100 and a largest batch of 1,050, a share of 0.5 gives 525, which
    /// becomes 500.
    /// </summary>
    public void onBarUpdate()
    {
        // The slider also reports the value that was set here, whose rounding must not move the batch.
        if (sldBar.Value != ShareOf(batch.Input)) SetBatch((long)MathF.Ceiling(Largest * sldBar.Value));
    }

    /// <summary>
    /// Stepping relies on the snapping in SetBatch to get off an uneven maximum and back: from
    /// 1,050, minus asks for 950 and gets 900, and two plus clicks later a wish for 1,100 is capped
    /// and gives 1,050 again.
    /// </summary>
    public void onPlusClick() => SetBatch(batch.Input + Step);
    public void onMinusClick() => SetBatch(batch.Input - Step);

    public void onNomalClick()
    {
        Audio.Play(building == BUILDING_LIST.DARKREFINERY ? Sound_Planet.refineDarkMatter : Sound_Planet.refineCosment);
        requestRefineResource(immediately: false);
    }

    public void onCashClick() => requestRefineResource(immediately: true);

    public void closePopup()
    {
        Hide();
        PlanetCameraControl.instance.OrNull()?.SetFocusDefault();
    }

    /// <summary>
    /// Zero is answered first, which spares an empty stock the division 0 / 0.
    /// </summary>
    float ShareOf(long input) => input == 0 ? 0 : (float)input / Largest;

    /// <summary>The last, partial hundred snaps to the largest batch.</summary>
    void SetBatch(long wanted)
    {
        // Only the upper end is capped here; the next line turns whatever is below one step,
        // negative wishes included, into 0.
        wanted = Math.Min(wanted, Largest);
        // With steps of 100 and a largest batch of 1,050, a wish of 1,020 lies in the last step
        // and becomes 1,050, while 730 is cut to 700 and 60 to 0.
        var input = wanted < Step ? 0 : wanted / Step == Largest / Step ? Largest : wanted - wanted % Step;
        batch = GameDataModel.instance.BatchOf(Slot, User.building, input);
        sldBar.SetSilently(ShareOf(input));
        var affordable = User.nation.gold >= batch.Gold;
        (btnCash.IsEnabled, btnNormal.IsEnabled) = (input > 0, input > 0 && affordable);
        // Less than the smallest batch held leaves nothing to size.
        sldBar.IsEnabled = Largest >= Step;
        (btnMinus.IsEnabled, btnPlus.IsEnabled) = (input > 0, sldBar.IsEnabled && input < Largest);
        (costResNum.Text, costResNum.Color) = (Common.GetCommaFormat(batch.Gold), affordable ? Theme.Text : Theme.Bad);
        (lblInputNum.Text, lblOutputNum.Text) = (Common.GetCommaFormat(input), Common.GetCommaFormat(batch.Output));
        (lblTime.Text, costCashNum.Text) = (Common.GetTimerFormat(batch.Seconds), $"{CrystalPrice}");
    }

    void requestRefineResource(bool immediately)
    {
        // The gold cost is sent for both kinds of start; the crystal price is 0 for an ordinary
        // one.
        WebBuilding.instance.reqRefineResource((long)building, batch.Input, immediately, batch.Gold, immediately
            ? CrystalPrice : 0, batch.Seconds);
        closePopup();
    }
}
