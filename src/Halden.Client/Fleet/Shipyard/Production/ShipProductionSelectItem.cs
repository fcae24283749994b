/*
 * Shows one tier as a tappable card in the order screen's list. The owner clones it, calls SetShip
 * and setLock, and sets itemCallback; a tap then moves the selection frame and passes the id and
 * tier back through that callback. UpdateShipCount is called by the owner whenever the count may
 * have changed.
 */
namespace Halden.Client;

/// <summary>Tells a list's owner which design and tier was chosen.</summary>
public delegate void ProductionListCallback(long id, long lv);

/// <summary>One tier in the list of a class. A locked one can be looked at too.</summary>
public sealed class ShipProductionSelectItem : Behaviour
{
    public long shipId, techLevel;
    public bool isLock;
    public ProductionListCallback? itemCallback;
    public Label lblName, lblAmount;
    public Picture texShip;
    public SceneObject sprLock, sprSelect;

    public void setLock(bool flag)
    {
        isLock = flag;
        sprLock.SetActive(flag);
        lblAmount.SetActive(!flag);
    }

    public void SetShip(long id, long tier)
    {
        (shipId, techLevel) = (id, tier);
        (texShip.Texture, lblName.Text) = (ResourceUtil.GetShipIco(id, tier), TermModel.instance.getShipName(id, tier));
    }

    public void UpdateShipCount()
    {
        // Without a slot the label keeps its text; setLock hides it for such a tier.
        if (UserDataModel.instance.GetShipSlot(shipId, techLevel) is { } stack)
            lblAmount.Text = Common.GetCommaFormat(stack.GetShipCount());
    }

    public void OnItemClick()
    {
        // Goes through the cards under the same parent, so one pass both clears the old frame and
        // sets the new one.
        foreach (var item in Object.Parent?.GetAllInChildren<ShipProductionSelectItem>() ?? [])
            item.sprSelect.SetActive(item == this);
        itemCallback?.Invoke(shipId, techLevel);
    }

    public void OnDesignClick()
    {
        // Only switches the order screen off; its Hide would bring the production screen back up
        // beneath the design screen.
        UIManager.Instance.GetUI(UI_NAME.ShipProductionSelect)?.SetActive(false);
        UIManager.Instance.ShowUI(UI_NAME.ShipDesign);
    }

    protected override SceneObject Layout() => Ui.Card(
            Ui.Plate("outline", Theme.Accent).Cover().Hidden().As(out sprSelect),
            Ui.Picture(76, 76).As(out texShip),
            Ui.Column(
                Ui.Paragraph().FontSize(16).Bold().As(out lblName),
                Ui.Row(
                    Ui.Text().Tint(Theme.Accent).As(out lblAmount),
                    Ui.Icon("glyph_lock", 20, Theme.Muted).As(out sprLock),
                    Ui.Spacer(),
                    Ui.IconButton("glyph_edit", OnDesignClick, 28).Named("Design"))).Gap(4).Middle().Grow())
        .Pad(8, 6).Height(100).OnTap(OnItemClick).Sound(Constant.Sound_Button.BtnSelect);
}
