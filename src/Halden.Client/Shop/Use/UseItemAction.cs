/*
 * Decides what a tap on a use button leads to: a refusal, a confirmation, a popup that asks for
 * the amount, or the use itself. OnClickUseItem and OnClickSelectBuyUse store item, target and
 * callback first, because UseOne and ShowUseAmountPopup take no arguments and read these fields,
 * in a confirmation only when the player agrees. UseOne goes on to UseItem, which checks the item
 * again and sends it. The random move takes its own path through MovePlanet and does not pass
 * through UseItem.
 */
using static Halden.Shared.Constant;
using ItemRow = Halden.Shared.GameData.ItemDTO.ItemListDTO;

namespace Halden.Client;

/// <summary>Knows what using an item means: what to check, ask, send and show. It carries one use at a time.</summary>
public sealed partial class UseItemAction
{
    /// <summary>Stands for crystals among the speed-up items. It has no item row.</summary>
    public const long CrystalID = (long)RESOURCE_TYPE.CRYSTAL;

    Callback? finishCallback;
    /// <summary>
    /// The click handlers leave amount alone; UseItem, BuyUseItem and UseItemSpeed set it.
    /// </summary>
    long itemID, useTargetID, amount;

    static UserDataModel User => UserDataModel.instance;
    static GameDataModel Tables => GameDataModel.instance;
    static TermModel Terms => TermModel.instance;
    /// <summary>
    /// False both when there is no clan base data and when its planet_no is 0.
    /// </summary>
    static bool HasClanBase => ClanModel.instance.vorholdDTO is { planet_no: not 0 };

    /// <summary>The use button of an owned item.</summary>
    public void OnClickUseItem(long id, long targetID, Callback? onFinish)
    {
        (itemID, useTargetID, finishCallback) = (id, targetID, onFinish);
        long owned = User.item.GetItemCount(id);
        if (owned <= 0 || Tables.GetItemInfoById(id) is not { } item) return;
        var nation = User.nation;
        // The first matching case wins, so the refusals and confirmations with a condition stand
        // above the plain case of the same kind. Full stamina stops at the first case; otherwise
        // the item reaches the group that may ask for an amount.
        switch (item.Kind)
        {
            case ItemKind.Stamina when nation.mStamina >= nation.stamina_max: ShowErrorTerm("msg_stamina_max"); break;
            case ItemKind.CommanderExp when nation.level >= Tables.systemConst.NATION_LEVEL_MAX:
                ShowErrorTerm("msg_use_item_exp_max");
                break;
            case ItemKind.VipPoints when nation.vip_level >= Tables.vipLevel.MaxLev: ShowErrorTerm("msg_vip_max"); break;
            case ItemKind.FlagshipExp when !IsOnStandby(targetID):
                CommonMsgPopup.ShowMsg("Error : FlagShip is not Standby State | ITEM_MATERIAL USING ERROR");
                break;
            case ItemKind.CommanderExp or ItemKind.VipPoints or ItemKind.FlagshipExp: ShowUseAmountPopup(); break;
            // Here type_param is the id of the key item, and the keys set the limit. Five boxes
            // and one key open one box at once, while two keys bring up the amount popup. With no
            // key UseOne still runs, and Objection answers with msg_error_900701.
            case ItemKind.KeyBox: UseOrAskAmount(User.item.GetItemCount(item.type_param)); break;
            case ItemKind.Crystals or ItemKind.Resource or ItemKind.HeroExp or ItemKind.Stamina
                or ItemKind.Box or ItemKind.LevelBox or ItemKind.HeadquartersBox:
                UseOrAskAmount(owned);
                break;
            case ItemKind.Recruit or ItemKind.Veteran when User.hero.holdings.Count >= User.hero.totalMaxHero:
                ShowErrorTerm("msg_academy_hero_slot_full_veteran");
                break;
            // The buff is still running, so the player must agree to overwrite it.
            case ItemKind.Buff when Common.GetNowTime() < BuffEnd((BuffItem)item.type):
                CommonMsgPopup.ShowOKCancel(OverwriteWarning(item), UseOne).SetOkText(Terms.getTerm("btn_use"));
                break;
            case ItemKind.Recruit or ItemKind.Veteran or ItemKind.Buff: ShowSingleItemUsePopup(id); break;
            case ItemKind.Rename: Log.Info("이름 변경 팝업"); break;
            case ItemKind.RandomMove: MovePlanet(); break;
            // A bounty that is still in effect is about to be changed, so this asks first;
            // otherwise the plain case below uses the item at once.
            case ItemKind.Bounty when User.alien.bounty_id > 0 && Common.GetNowTime() <= User.alien.bounty_effective:
                CommonMsgPopup.ShowOKCancel($"{Terms.getTerm("use_item_title")}\n{Terms.getTerm("msg_bounty_change_confirm")}",
                    UseOne);
                break;
            // Without a clan base this does not match, and the plain case below runs UseOne, where
            // Objection refuses with msg_error_303.
            case ItemKind.BaseShield or ItemKind.BaseRecall
                when HasClanBase && Common.GetNowTime() < ClanModel.instance.vorholdDTO?.protect_attack_t_end:
                CommonMsgPopup.ShowOKCancel($"{Terms.getTerm("msg_shield_in_use")}\n{OverwriteWarning(item)}", UseOne);
                break;
            case ItemKind.PolicyReset or ItemKind.Bounty or ItemKind.BuildQueue or ItemKind.BaseShield or ItemKind.BaseRecall:
                UseOne();
                break;
            // Passes the whole stock and no target. For dimension energy that stock becomes the
            // amount given to its popup.
            case ItemKind.DimensionEnergy or ItemKind.Material: UseItem(id, owned, 0, onFinish); break;
        }
    }

    /// <summary>The buy-and-use button of an item that the player may not own.</summary>
    public void OnClickSelectBuyUse(long id, long targetID, Callback? onFinish)
    {
        (itemID, useTargetID, finishCallback) = (id, targetID, onFinish);
        switch (Tables.GetItemInfoById(id)?.Kind)
        {
            // The condition belongs to the flagship label alone. A flagship that is not on standby
            // matches no case, so the tap does nothing.
            case ItemKind.Crystals or ItemKind.Resource or ItemKind.HeroExp or ItemKind.BuildQueue
                or ItemKind.Stamina or ItemKind.CommanderExp or ItemKind.VipPoints:
            case ItemKind.FlagshipExp when IsOnStandby(targetID):
                ShowUseAmountPopup();
                break;
            // Bought one at a time and without the amount popup.
            case ItemKind.BaseShield or ItemKind.BaseRecall when HasClanBase: BuyUseItem(id, 1, 0, onFinish); break;
            case ItemKind.BaseShield or ItemKind.BaseRecall: ShowErrorTerm("msg_error_303"); break;
        }
    }

    void ShowUseAmountPopup() =>
        UIManager.Instance.GetUI<UseItemPopup>(UI_NAME.UseItemPopup).ShowUseItem(itemID, useTargetID, finishCallback);

    void ShowSingleItemUsePopup(long id) =>
        CommonMsgPopup.ShowItemPopup(id, $"{Terms.getItemName(id)}\n{Terms.ChangeParams(Terms.getItemDesc(id))}", UseOne)
            .SetOkText(Terms.getTerm("btn_use"));

    /// <summary>
    /// Reads the fields when it runs, not when it is handed to a popup as its callback.
    /// </summary>
    void UseOne() => UseItem(itemID, 1, useTargetID, finishCallback);

    void UseOrAskAmount(long possible)
    {
        // One or none needs no question; UseItem deals with a count that turns out not to be
        // usable.
        if (possible > 1) ShowUseAmountPopup();
        else UseOne();
    }

    static void MovePlanet()
    {
        if (User.IsMillitaryActionExist())
        {
            MessageUtil.NpcMessage("aide_planet_move_check");
            return;
        }
        CloseInventory();
        // In the world scene the request is sent directly. In another scene only an event is
        // raised, and the move is left to its listeners.
        if (App.instance.Mode == App.SceneMode.WORLD) WebItem.instance.ReqPlanetRandomMoveItemUse(false);
        else EventManager.Notify(EventEnum.UseRandomPlanetMoveInPlanet);
    }

    static void CloseInventory() => UIManager.Instance.Showing<UIBase>(UI_NAME.InventoryPopup)?.Hide();

    /// <summary>
    /// Gives 0 for a buff without an end time here, which is never later than now, so no overwrite
    /// warning appears for it.
    /// </summary>
    static long BuffEnd(BuffItem buff) => buff switch
    {
        BuffItem.AntiScout => User.nation.obstruct_scout_t_end,
        BuffItem.Shield => User.nation.protect_attack_t_end,
        BuffItem.Attack => User.fleet.attack_up_t_end,
        BuffItem.Resistance => User.fleet.resist_up_t_end,
        BuffItem.Experience => User.nation.acquire_exp_up_t_end,
        BuffItem.NpcSailing => User.fleet.pve_sail_speedup_t_end,
        BuffItem.Gathering => User.fleet.rc_speedup_t_end,
        BuffItem.Income => User.building.income_speed_up_t_end,
        BuffItem.StorageDefense => User.building.storage_defense_end,
        _ => 0,
    };

    static string OverwriteWarning(ItemRow item) => Terms.GetTermTerm("msg_use_item_buff_overwrite_content", item.nameTxt);

    /// <summary>
    /// An unknown flagship gives null, which does not equal READY, so it counts as not on standby.
    /// </summary>
    static bool IsOnStandby(long flagshipID) => User.GetFlagshipSlot(flagshipID)?.ship_status == (long)FLAGSHIP_STATUS.READY;

    static void ShowErrorTerm(string term) => CommonMsgPopup.ShowTermMsg(term);
}
