/*
 * Lays out the energy gauges, the donation quantity and the footer buttons, and ties the quantity
 * field to the slider. Typing, the slider and the plus and minus buttons all lead to
 * OnValueChange, which sets the quantity and redraws the texts.
 */
namespace Halden.Client;

partial class DimensionEnergyPopup
{
    /// <summary>
    /// Both gauges are measured against requireEnergy: the first shows the base's energy now, the
    /// second the energy with the chosen donation added.
    /// </summary>
    public Bar gaugeCurrent, gaugeIncrease;
    public LocalizationParamsManager lpEnergy;
    public Slider quantitySlider;
    public Label lblQuantityMax, lblCoolTime;
    public TextInput inputQuantity;
    public SceneObject itemQuantityMenu, lblBtnRunScanner;
    public UIButtonHalden btnDonate, btnRunScanner;
    public Button btnMinus, btnPlus;

    protected override SceneObject Layout()
    {
        var run = Ui.Secondary("dimension_energy_run", OnBtnRunScannerClick, Ui.Text().Capitals(16).As(out lblCoolTime).Hidden())
            .As(out btnRunScanner);
        // ShowCoolDown hides this first child while the countdown label shows, so the button's
        // caption must stay its first child.
        lblBtnRunScanner = run.Child(0);
        return Ui.Window(this, "dimension_energy_title", width: 720, onClose: OnBtnCancelClick,
        body: Ui.Column(
            Ui.Row(Ui.Icon("glyph_radar", 30, Theme.Alien), Ui.Text("dimension_energy_amount", "0", "1").Bold().As(out lpEnergy))
                .Gap(12),
            Ui.Row(Ui.Text("dimension_energy_now").Small().Muted().Width(150), Ui.Gauge(out gaugeCurrent, Theme.Alien, 12).Grow())
                .Gap(12),
            Ui.Row(Ui.Text("dimension_energy_after").Small().Muted().Width(150), Ui.Gauge(out gaugeIncrease, Theme.Good, 12).Grow())
                .Gap(12),
            Ui.Paragraph("dimension_energy_desc").Small().Muted(),
            Ui.Column(
                Ui.Text("dimension_energy_donate_count").Muted(),
                Ui.Quantity(out quantitySlider, out btnMinus, out btnPlus, OnValueChange, OnBtnMinusClick, OnBtnPlusClick,
                    Ui.Row(Ui.Input(out inputQuantity, null, 9, OnQuantityInputSubmit).Width(120),
                        Ui.Text().Muted().As(out lblQuantityMax).Width(90)).Gap(8))).Gap(8).As(out itemQuantityMenu))
            .Gap(16),
        footer:
        [
            Ui.Secondary("cancel", OnBtnCancelClick),
            run,
            Ui.Primary("dimension_energy_donate", OnBtnDonateClick).As(out btnDonate),
        ]);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        (inputQuantity.DigitsOnly, inputQuantity.SelectsAllOnFocus) = (true, true);
        // Each edit is limited at once: with 20 held, typing 35 turns the field to 20 and moves
        // the slider to its end.
        inputQuantity.Changed.Add(TakeTyped);
    }
}
