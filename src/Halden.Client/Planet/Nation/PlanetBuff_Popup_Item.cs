/*
 * Copies the end time and value of one timed effect from the user data in init, then works out
 * what it shows from those copies. The list sets popup and bufType while building, so both are
 * there when its Show calls init; afterwards it calls updateBufInfo once a second to move the
 * countdown. A tap leads to the inventory, the shop or the choice of resource. The inventory and
 * the resource choice return through popup.Show, which runs init again and so picks up what has
 * changed.
 */
namespace Halden.Client;

/// <summary>One timed effect: what it does, how long it lasts, and the button that starts or replaces it.</summary>
public sealed class PlanetBuff_Popup_Item : Behaviour
{
    /// <summary>
    /// Item ids step by a thousand per effect: protect_scope aside, fleet_attack (3) takes the icon
    /// of 41001 + 1000 * 2 = 43001.
    /// </summary>
    const long FirstItem = 41001, ItemsPerBuff = 1000;

    public PlanetBuff_Popup popup;
    public Label lpName, lpDesc, lblChange, lblTime;
    public Picture texIco;
    public SceneObject progTime;
    public Planet_Buff bufType;

    /// <summary>
    /// Changes to the user data show after the next init. For storage_defense bufValue is a type,
    /// not a strength, and the two protections leave it at 0.
    /// </summary>
    long bufEndTime, bufValue;

    public bool bufActive => getRemain() > 0;

    static UserDataModel User => UserDataModel.instance;
    static TermModel Terms => TermModel.instance;

    bool IsStorage => bufType == Planet_Buff.storage_defense;

    /// <summary>
    /// An end time already past gives 0, never a negative number, and with it bufActive turns
    /// false.
    /// </summary>
    public long getRemain() => Math.Max(bufEndTime - Common.GetNowTime(), 0);

    public void init()
    {
        var (nation, fleet, building) = (User.nation, User.fleet, User.building);
        (bufEndTime, bufValue) = bufType switch
        {
            Planet_Buff.protect_scout => (nation.obstruct_scout_t_end, 0),
            Planet_Buff.protect_planet => (nation.protect_attack_t_end, 0),
            Planet_Buff.fleet_attack => (fleet.attack_up_t_end, (long)fleet.attack_up_t),
            Planet_Buff.fleet_resist => (fleet.resist_up_t_end, (long)fleet.resist_up_t),
            Planet_Buff.user_exp => (nation.acquire_exp_up_t_end, (long)nation.acquire_exp_up_t),
            Planet_Buff.npc_move_speed => (fleet.pve_sail_speedup_t_end, (long)fleet.pve_sail_speedup_t),
            Planet_Buff.gathering_speed => (fleet.rc_speedup_t_end, (long)fleet.rc_speedup_t),
            Planet_Buff.resource_product_speed => (building.income_speed_up_t_end, (long)building.income_speed_up_t),
            _ => (building.storage_defense_end, building.storage_defense_type),
        };
        lpName.Text = Terms.getTerm($"planet_buff_name_{(int)bufType}");
        texIco.Texture = IsStorage ? ResourceUtil.LoadAsset<Texture>(ResourceUtil.PATH_ITEM_ICO, "ico_item_Concealment")
            : ResourceUtil.GetItemIco(FirstItem + ItemsPerBuff * ((int)bufType - 1));
        updateBufInfo();
    }

    public void updateBufInfo()
    {
        // Picks the description: 0 while inactive, 1 while active. A running storage_defense uses
        // its type less one, so type 3 of effect 9 reads planet_buff_desc_9_2.
        var option = !bufActive ? 0 : IsStorage ? Math.Max(bufValue - 1, 0) : 1;
        lblTime.Text = Common.GetTimerFormat(getRemain());
        lblChange.Text = Terms.getTermTerm(bufActive ? "btn_planet_buff_change" : "btn_planet_buff_activate");
        lpDesc.Text = Terms.getTermTerm($"planet_buff_desc_{(int)bufType}_{option}").Replace("{inc_value}", bufValue.ToString());
        lpDesc.Color = bufActive ? Theme.Good : Theme.Muted;
        progTime.SetActive(bufActive);
    }

    public void onActiveClick()
    {
        // A running storage defence with a type other than 0 has to be stopped, after a question,
        // before another can be chosen.
        if (!IsStorage) ChooseItem();
        else if (bufActive && bufValue != 0) MessageUtil.OkCancelMessage("msg_resource_defense_stop", StopDefence);
        else ChooseResource();
    }

    protected override SceneObject Layout() => Ui.Card(
        Ui.Tile(out texIco, 60),
        Ui.Column(Ui.Text().FontSize(18).Bold().As(out lpName), Ui.Paragraph().FontSize(15).As(out lpDesc))
            .Gap(2).Middle().Grow(),
        progTime = Ui.Duration(out lblTime),
        Ui.Secondary("", onActiveClick).Compact().Width(120).As(out lblChange)).Gap(16);

    /// <summary>
    /// Hands over init as the callback, so the copied times and the labels are read again from the
    /// user data.
    /// </summary>
    void StopDefence() => WebBuilding.instance.ReqResourceProtectStop(init);

    void ChooseResource()
    {
        var protection = UIManager.Instance.GetUI<ResourceDefense>(UI_NAME.ResourceDefense);
        // Showing the list again on closing is harmless to its countdown, since Show stops the old
        // job before it starts another.
        protection.callbackClose = popup.Show;
        protection.Show();
    }

    void ChooseItem()
    {
        // Without such an item, the shop's page that sells one stands in for an empty list, over this one, which is there
        // again to activate what was bought.
        if (!OwnsItem() && ShopPageSelling() is { } page)
        {
            ShopMain.ShowShop(page);
            return;
        }
        popup.Hide();
        var inventory = UIManager.Instance.GetUI<Inventory_Popup>(UI_NAME.InventoryPopup);
        inventory.Show();
        inventory.SetItemFileter(Constant.ITEM_CATEGORY.BUFF, (long)bufType);
        inventory.setCloseCallback(popup.Show);
        inventory.disableCategory();
    }

    /// <summary>
    /// An id that the item table lacks fails the pattern and counts as not belonging to this
    /// effect.
    /// </summary>
    bool IsOfThisBuff(long itemId) => GameDataModel.instance.GetItemInfoById(itemId) is { } item
        && item.category == (long)Constant.ITEM_CATEGORY.BUFF && item.type == (long)bufType;

    bool OwnsItem() => UserDataModel.instance.item.holdings.Exists(slot => slot.count > 0 && IsOfThisBuff(slot.id));

    /// <summary>
    /// The cast to a nullable page lets FirstOrDefault give null when no product fits; a plain enum
    /// would give its zero value, which looks like a page found.
    /// </summary>
    ShopMain.PAGE? ShopPageSelling() => GameDataModel.instance.product.data
        .Where(product => product.sale_shop == (long)Constant.SHOP_TYPE.SHOP && product.display == 1 && IsOfThisBuff(product.item_id))
        .Select(product => (ShopMain.PAGE?)product.tab).FirstOrDefault();
}
