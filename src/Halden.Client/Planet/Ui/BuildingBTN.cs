using static Halden.Client.ResourceUtil;

namespace Halden.Client;

/// <summary>One action in a building's popup.</summary>
public sealed partial class BuildingBTN : Behaviour
{
    public Sprite sprIco;
    public Label lblName, lblCost, lblTime;
    public SceneObject icoNew, icoCrystal, objDisable;
    public Button button;
    public LockObject objLock;
    public BUTTON_TYPE type;

    public bool isEnabled
    {
        get;
        set
        {
            field = button.IsEnabled = value;
            objDisable.SetActive(!value);
            lblName.Color = value ? Theme.Text : Theme.Muted;
        }
    }

    /// <summary>The crystals that the cost label asks for: its number after any colour tag, or 0.</summary>
    public long Price => long.TryParse(lblCost.Text.Replace(",", "").Split(']')[^1], out var price) ? price : 0;

    /// <summary>With <paramref name="isAbleClick"/>, a button that looks disabled still takes taps.</summary>
    public void SetEnable(bool isEnable, bool isAbleClick)
    {
        isEnabled = isEnable;
        button.IsEnabled |= isAbleClick;
    }

    public void SetLock(bool isLock) => objLock.SetActive(isLock);

    /// <summary>Shows a price in crystals: red when the player has too few, and "free" for none.</summary>
    public void SetPrice(long price)
    {
        var terms = TermModel.instance;
        lblCost.SetActive(true);
        lblCost.Text = (UserDataModel.instance.nation.crystal < price ? terms.getTerm("c_red") : "")
            + (price == 0 ? terms.getTerm("free") : Common.GetCommaFormat(price));
    }

    internal void Fill(BUTTON_TYPE kind, string name, long cost, bool isNew)
    {
        (type, Object.Name, lblName.Text) = (kind, kind.ToString(), name);
        SetActive(true);
        SetLock(false);
        sprIco.SpriteName = GetBuildingPopupButtonSprite(kind);
        sprIco.SetActive(kind != BUTTON_TYPE.IMMEDIATELY);
        icoCrystal.SetActive(kind == BUTTON_TYPE.IMMEDIATELY);
        (lblCost.Text, lblTime.Text) = (Common.GetCommaFormat(cost), "");
        lblCost.SetActive(cost > 0);
        icoNew.SetActive(isNew);
        button.Clicked.Clear();
        isEnabled = true;
    }
}
