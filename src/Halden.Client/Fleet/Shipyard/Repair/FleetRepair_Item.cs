namespace Halden.Client;

/// <summary>A stack's damaged ships, and how many of them are chosen for repair.</summary>
public sealed class FleetRepair_Item : Behaviour
{
    public Label lblName, lblNum;
    public Slider slider;
    public Button btnMinus, btnPlus;
    public Picture texShip;

    /// <summary>The slider and its steps, which are put away while the dock repairs the ships already chosen.</summary>
    public SceneObject objQuantity;
    public Callback? cbSliderUpdate;
    public long slotId, curNum, maxNum;

    public ShipSlotDTO Stack => UserDataModel.instance.GetShipSlot(slotId) ?? new();
    public HullStats Hull => GameDataModel.instance.GetShipLevelInfo(Stack.ship_id, Stack.ship_tier) ?? new();
    float Position => Math.Min(1, (float)curNum / maxNum);

    public void setShip(long id, long tier, long maxNum)
    {
        (texShip.Texture, lblName.Text) = (ResourceUtil.GetShipIco(id, tier), TermModel.instance.getShipName(id, tier));
        this.maxNum = maxNum;
    }

    public void SetCount(long count)
    {
        curNum = count;
        slider.SetSilently(Position);
        // At none, or at all the stack's damaged ships, the step that can't be taken looks it.
        (btnMinus.IsEnabled, btnPlus.IsEnabled) = (curNum > 0, curNum < maxNum);
    }

    public void onSliderUpdate()
    {
        // A position that was set from a count need not multiply back to it.
        if (slider.Value != Position) Choose((long)MathF.Ceiling(slider.Value * maxNum));
    }

    public void onDownClick() => Choose(curNum - 1);
    public void onUpClick() => Choose(curNum + 1);

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out texShip, 88, 72),
        Ui.Column(
            Ui.Row(Ui.Text().Bold().Grow().As(out lblName), Ui.Text().FontSize(18).As(out lblNum)),
            Ui.Quantity(out slider, out btnMinus, out btnPlus, onSliderUpdate, onDownClick, onUpClick).As(out objQuantity)).Gap(4).Middle().Grow()).Gap(12).Height(88);

    void Choose(long count)
    {
        SetCount(Math.Clamp(count, 0, maxNum));
        cbSliderUpdate?.Invoke();
    }
}
