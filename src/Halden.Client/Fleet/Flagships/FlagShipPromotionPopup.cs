/*
 * Shows what the next tier costs and brings, and sends the promotion. SetPromotionData builds a
 * row for each material, decides whether the button can be pressed and writes the gains in slots.
 * Pressing it sends the request and closes the popup without waiting; the callback then refreshes
 * the list and the info pane if they are loaded. Rows live only as long as the popup is shown, so
 * the data has to be set before each Show.
 */
using static Halden.Shared.GameData.FlagshipDTO;
using static Halden.Shared.UserData.FlagshipDTO;

namespace Halden.Client;

/// <summary>Takes a flagship at the top of its tier to the next, for the materials that tier asks.</summary>
[Template(UIManager.Bundle, nameof(UI_NAME.FlagShipPromotion_Popup))]
public sealed class FlagShipPromotionPopup : UIBase
{
    public Picture _shipImage;
    public Label _commentLabel, _attributeLabel;
    public FlagShipPromotionMatItem sample;
    public Grid _matGrid;
    public Button _promoteButton;
    public long _ship_id;

    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;

    /// <summary>
    /// The flagship's design is accepted but not read; all that is shown comes from the slot and
    /// the tables.
    /// </summary>
    public void SetPromotionData(FlagshipSlotDTO flagshipSlotInfo, FlagshipListDTO? flagshipGameData)
    {
        // Hide clears the rows too, but data may be set again without a Hide between, which would
        // double them.
        _matGrid.Object.DestroyChildren();
        _ship_id = flagshipSlotInfo.ship_id;
        long next = flagshipSlotInfo.ship_tier + 1;
        var (current, target) = (Tables.GetFlagshipTierInfo(flagshipSlotInfo.ship_tier), Tables.GetFlagshipTierInfo(next));
        // At the last tier there is nothing to promote to.
        _promoteButton.IsEnabled = target is not null;
        _shipImage.Texture = ResourceUtil.GetShipIco(_ship_id, next);
        // The button starts from whether a next tier exists, and from here on can only be switched
        // off. One short material is enough, and a later one that is held in full does not switch
        // it on again.
        foreach (var need in Tables.GetFlagshipPromotionInfo(_ship_id, next))
        {
            var owned = UserDataModel.instance.item.GetItemCount(need.item_id);
            var row = sample.Instantiate(_matGrid.Object);
            row.SetMatItemData(need.item_id, owned, need.item_qty);
            row.SetActive(true);
            if (owned < need.item_qty) _promoteButton.IsEnabled = false;
        }
        _commentLabel.Text = Terms.GetTermTerm("msg_flagship_tier_up", Terms.getShipName(_ship_id), $"{next}");
        _attributeLabel.Text = "";
        // The tier rows hold totals, so the gain is the difference: going from 1 ability slot to 2
        // announces 1. A missing row counts as 0, and a difference of 0 or less announces nothing.
        long abilities = (target?.ability_slot ?? 0) - (current?.ability_slot ?? 0);
        long devices = (target?.device_slot ?? 0) - (current?.device_slot ?? 0);
        if (abilities > 0) _attributeLabel.Text = Terms.GetTermTerm("msg_flagship_skill_open", $"{abilities}");
        // Appended, so that a tier which opens both kinds of slot names both.
        if (devices > 0) _attributeLabel.Text += Terms.GetTermTerm("msg_flagship_slot_open", $"{devices}");
        // The template is hidden and only the clones, switched on one by one above, remain in
        // view.
        sample.SetActive(false);
        _matGrid.Reposition();
    }

    public void OnClickPromoteButton()
    {
        // The callback is static and touches nothing of this popup, so it can run after Hide has
        // cleared it.
        WebFlagship.instance.ReqPromotionFlagship(_ship_id, UpdateFlagShipOtherUI);
        Hide();
    }

    public override void Hide()
    {
        base.Hide();
        _matGrid.Object.DestroyChildren();
    }

    /// <summary>
    /// Rows are added before the popup is shown, so the grid is laid out once more when it becomes
    /// active.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        _matGrid.Reposition();
    }

    /// <summary>
    /// The tier appears on both screens; Loaded with the null check refreshes them without opening
    /// either.
    /// </summary>
    static void UpdateFlagShipOtherUI()
    {
        UIManager.Instance.Loaded<FlagShipListPopup>(UI_NAME.FlagShipList_Popup)?.UpdateListPopup();
        UIManager.Instance.Loaded<FlagShipInfoPopup>(UI_NAME.FlagShipInfo_Popup)?.UpdateInfoPopup();
    }

    protected override SceneObject Layout() => Ui.Window(this, "flagship_promote", width: 820, height: 500, body: Ui.Row(
            Ui.Well(Ui.Picture(280, 180).As(out _shipImage)).Size(300, 200),
            Ui.Column(
                Ui.Paragraph().As(out _commentLabel),
                Ui.Paragraph().Tint(Theme.Good).As(out _attributeLabel),
                Ui.Heading("flagship_promote_needs"),
                Ui.ScrollList(out _matGrid, SceneObject.Build(out sample)).Grow()).Grow()).Gap(24),
        footer: [Ui.Primary("flagship_promote", OnClickPromoteButton).As(out _promoteButton)]);
}
