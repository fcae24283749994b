/*
 * Fills a small window with an item's icon, name and amount, and closes it on the OK button.
 * InitSetting keeps the title and the callback and leaves the rest to SetItemInfo, which can also
 * be called alone to change the item under the same title. Neither of them shows the window.
 */
namespace Halden.Client;

/// <summary>Shows the item that was just bought at the trading post.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.TradeCommon))]
public sealed class TradeCommon_Popup : UIBase
{
    public Label lbl_title, lbl_itemName;
    public LocalizationParamsManager lbl_itemInfo;
    public ItemIcon iconItem;

    /// <summary>
    /// Each InitSetting replaces it, so passing null there drops an earlier callback.
    /// </summary>
    Callback? cbBtnOK;

    /// <param name="titleTerm">The title itself, not its term.</param>
    public void InitSetting(Shared.GameData.ItemDTO.ItemListDTO itemDt, int amount, string titleTerm, Callback? onClickOk)
    {
        (lbl_title.Text, cbBtnOK) = (titleTerm, onClickOk);
        SetItemInfo(itemDt.id, amount);
    }

    public void SetItemInfo(long itemId, int amount)
    {
        iconItem.SetImage(itemId);
        lbl_itemInfo.SetParameterValue(amount.ToString());
        lbl_itemName.Text = TermModel.instance.getItemName(itemId);
    }

    public void OnClickConfirm()
    {
        cbBtnOK?.Invoke();
        Hide();
    }

    protected override SceneObject Layout() => Ui.Window(this, Ui.Title().As(out lbl_title), width: 520,
        body: Ui.Column(
            Ui.Item(out iconItem, 104),
            Ui.Text().FontSize(20).Bold().Centred().As(out lbl_itemName),
            Ui.Text("trade_amount", "0_value").Tint(Theme.Accent).Centred().As(out lbl_itemInfo)),
        footer: [Ui.Primary("ok", OnClickConfirm)]);
}
