namespace Halden.Client;

/// <summary>A stack of ready ships, and how many of them join the fleet.</summary>
public sealed class FleetDragScrollViewItem : Behaviour
{
    public Slider slider;
    public TextInput inputQuantity;
    public Label lblName, lblTier, lblReady;
    public Picture icoShip;
    public Button btnMinus, btnPlus;
    public Sprite icoTier;
    public SceneObject bgSelected;

    Fleet_Popup popup;
    ShipLevelDTO.ShipLevelListDTO hull;
    GameData.ShipDTO.ShipListDTO shipInfo;
    long maxQuantity;

    public ShipSlotDTO Stack { get; private set; }
    public long Quantity { get; private set; }
    public long ShipSize => Math.Max(1, shipInfo.ship_size);

    public void SetData(ShipSlotDTO shipSlot, Fleet_Popup popup)
    {
        SetActive(true);
        (Stack, this.popup, maxQuantity) = (shipSlot, popup, shipSlot.ready_quantity);
        shipInfo = GameDataModel.instance.GetShipInfoById(Stack.ship_id) ?? new();
        hull = GameDataModel.instance.GetShipLevelInfo(Stack.ship_id, Stack.ship_tier) ?? new();
        lblName.Text = TermModel.instance.getShipName(Stack.ship_id, Stack.ship_tier);
        (lblTier.Text, lblReady.Text) = ($"T{Stack.ship_tier}", $"/ {maxQuantity}");
        icoShip.Texture = ResourceUtil.GetShipIco(Stack.ship_id, Stack.ship_tier);
        icoTier.SpriteName = ResourceUtil.GetShipTierSprite(hull.tier_color);
        slider.Steps = (int)maxQuantity + 1;
        SetQuantity(0);
    }

    /// <summary>Takes that many ships, or as many as are ready and fit into the fleet.</summary>
    public void SetQuantity(long wanted)
    {
        var before = Quantity;
        Quantity = Math.Clamp(wanted, 0, Math.Min(maxQuantity, popup.GetAvailableQuantity(this)));
        slider.SetSilently((float)Quantity / maxQuantity);
        // While typed, a field that means the quantity is left as it stands, even when it is empty.
        if (Typed != Quantity || !inputQuantity.IsFocused) inputQuantity.Value = Quantity.ToString();
        ShowSteps();
        if (Quantity != before) popup.OnQuantityChanged(this);
    }

    /// <summary>At none, or at as many as are ready and fit into the fleet, the step that can't be taken looks it.</summary>
    public void ShowSteps() => (btnMinus.IsEnabled, btnPlus.IsEnabled) =
        (Quantity > 0, Quantity < Math.Min(maxQuantity, popup.GetAvailableQuantity(this)));

    public long GetFleetScale() => Quantity * ShipSize;
    public long GetPower() => Quantity * hull.power;
    public long GetLoadage() => (long)(Quantity * UserDataModel.instance.fleet.BuffedLoadage(hull, shipInfo.type));

    public void OnValueChange() => SetQuantity((long)MathF.Round(slider.Value * maxQuantity));
    public void OnPlusButtonClick() => SetQuantity(Quantity + 1);
    public void OnMinusButtonClick() => SetQuantity(Quantity - 1);
    public void OnQuantityInputSubmit() => SetQuantity(Typed);

    /// <summary>What the field says: none while it is empty.</summary>
    long Typed => long.TryParse(inputQuantity.Value, out var typed) ? typed : 0;

    protected override SceneObject Layout() => Ui.Column(
        bgSelected = Ui.Plate("outline", Theme.Accent).Cover().Hidden(),
        Ui.Row(
            Ui.Stack(
                Ui.Plate("").As(out icoTier),
                Ui.Picture().As(out icoShip),
                Ui.Text().Small().Bold().Outlined().Pin(Pivot.TopLeft, 4, -2).As(out lblTier)).Size(92, 68),
            Ui.Column(
                Ui.Text().Bold().As(out lblName),
                Ui.Row(
                    Ui.Input(out inputQuantity, maxLength: 7, onSubmit: OnQuantityInputSubmit).Size(104, 36)
                        .Set<TextInput>(input =>
                        {
                            input.DigitsOnly = input.SelectsAllOnFocus = input.SubmitsOnBlur = true;
                            // The fleet's figures follow the count as it is typed.
                            input.Changed.Add(OnQuantityInputSubmit);
                        }),
                    Ui.Text().Muted().As(out lblReady))).Gap(4).Grow()).Gap(12),
        Ui.Quantity(out slider, out btnMinus, out btnPlus, OnValueChange, OnMinusButtonClick, OnPlusButtonClick))
            .Back("plate", Theme.Row).Pad(12, 10).Height(132);
}
