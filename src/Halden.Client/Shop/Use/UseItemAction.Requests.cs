/*
 * Sends the request that fits an item's kind and plays the effect once it has succeeded. UseItem,
 * BuyUseItem and UseItemSpeed first store item, amount, target and callback in the shared fields,
 * because SuccessUseEffect takes no arguments and reads them when the answer comes. UseItem asks
 * Objection for a reason to refuse and otherwise goes on to Send. BuyUseItem pays within the use
 * request where the command allows it, or else buys first and continues with UseItem.
 * SuccessUseEffect picks ticker and sound by kind and calls the finish callback last.
 */
using static Halden.Shared.Constant;
using ItemRow = Halden.Shared.GameData.ItemDTO.ItemListDTO;

namespace Halden.Client;

// The requests, and what the player sees and hears when one has succeeded.
partial class UseItemAction
{
    const int PolicyResetItem = 72001;

    /// <summary>Whether so many of a resource item would overfill the storage.</summary>
    public static bool PassesCap(ItemRow item, long count) => item.Kind == ItemKind.Resource
        && User.GetMyResource((RESOURCE_TYPE)item.type) + count * item.type_param > User.GetMaxResource((RESOURCE_TYPE)item.type);

    public void UseItem(long id, long count, long targetID, Callback? onFinish)
    {
        // Returns before the fields are written, so a zero count leaves the stored use as it was.
        if (count == 0) return;
        (itemID, amount, useTargetID, finishCallback) = (id, count, targetID, onFinish);
        // Ends silently for an item that is not owned or has no row; onFinish is not called.
        if (User.item.GetItemCount(id) <= 0 || Tables.GetItemInfoById(id) is not { } item) return;
        // Objection gives the term of its first matching arm, or null. For a resource it weighs
        // the whole amount: with 900 stored, a cap of 1,000 and items worth 50 each, two pass,
        // since 1,000 is not above the cap, and three are refused. A refusal shows its term and
        // does not call onFinish.
        if (Objection(item) is { } term) ShowErrorTerm(term);
        else Send(item);
    }

    /// <summary>
    /// For the last group the purchase comes first, priced at finalPrice times count, so three at
    /// 50 send 150. Its callback then runs UseItem, which needs the bought items in stock and
    /// applies Objection before it sends the use. Here onFinish is reached only after both steps.
    /// </summary>
    public void BuyUseItem(long id, long count, long targetID, Callback? onFinish)
    {
        (itemID, amount, useTargetID, finishCallback) = (id, count, targetID, onFinish);
        // An unknown id gives a null Kind and matches no case, as does a kind that is not listed:
        // nothing is sent and onFinish is not called.
        switch (Tables.GetItemInfoById(id)?.Kind)
        {
            case ItemKind.Crystals or ItemKind.Resource:
                // The closing true asks to pay with crystals; Send passes false to the same method
                // to use up stock.
                WebItem.instance.ReqResourceItemUse(id, count, SuccessUseEffect, true);
                break;
            case ItemKind.HeroExp: WebHero.instance.reqHeroExpItem(targetID, id, count, SuccessUseEffect, true); break;
            case ItemKind.BuildQueue: WebItem.instance.ReqBuildTaskExtend(id, count, SuccessUseEffect, true); break;
            // The clan base requests take neither a count nor a callback, so SuccessUseEffect is
            // not started from here.
            case ItemKind.BaseShield: WebClan.instance.ReqVorholdShield(id, true); break;
            case ItemKind.BaseRecall: WebClan.instance.ReqVorholdRecall(id, true); break;
            // The commands that use these cannot take crystals.
            case ItemKind.Stamina or ItemKind.CommanderExp or ItemKind.VipPoints or ItemKind.FlagshipExp
                when Tables.product.GetDataByItemID(id, PRICE_TYPE.CRYSTAL) is { } product:
                WebItem.instance.ReqBuyItem(product.id, count, product.price_type, product.finalPrice * count,
                    () => UseItem(id, count, targetID, onFinish));
                break;
        }
    }

    public void UseItemSpeed(SPEED_UP_TYPE job, long id, long count, long targetID, Callback? onFinish)
    {
        (itemID, amount, useTargetID, finishCallback) = (id, count, targetID, onFinish);
        bool crystals = id == CrystalID;
        // Crystals have no item row, so the request carries item 0 and the crystals flag tells the
        // two apart.
        long item = crystals ? 0 : id;
        Callback done = SuccessUseEffect;
        switch (job)
        {
            case SPEED_UP_TYPE.Building: WebBuilding.instance.ReqBuildingAcc(targetID, item, count, crystals, done); break;
            case SPEED_UP_TYPE.Refine: WebBuilding.instance.ReqRefineResourceAcc(targetID, item, count, crystals, done); break;
            case SPEED_UP_TYPE.Research: WebResearch.instance.ReqResearchAcc(item, count, crystals, done); break;
            case SPEED_UP_TYPE.Repair: WebShip.instance.ReqShipRepairAcc(item, count, crystals, done); break;
            // Gets onFinish itself and not done, so SuccessUseEffect with its ticker and sound is
            // left out for this job.
            case SPEED_UP_TYPE.TronProduct: WebTron.instance.ReqReduceTime(onFinish, targetID, crystals, item, count); break;
            // The request wants the ship's type, not its id, so the row is looked up first;
            // without one nothing is sent.
            case SPEED_UP_TYPE.ShipProduct when Tables.GetShipInfoById(targetID) is { } ship:
                WebShip.instance.ReqShipProducingAcc(ship.type, item, count, crystals, done);
                break;
            case SPEED_UP_TYPE.FlagShipProduct or SPEED_UP_TYPE.FlagShipRepair:
                // Items and crystals travel in separate arguments. A count of 30 goes out as 30
                // and 0 for an item, and as 0 and 30 for crystals.
                WebFlagship.instance.ReqProduceAndRepairAcceleration(
                    targetID, item, crystals ? 0 : count, crystals ? count : 0, done);
                break;
        }
    }

    /// <summary>The term that says why the item cannot be used now, if there is a reason.</summary>
    string? Objection(ItemRow item) => item.Kind switch
    {
        ItemKind.Resource when PassesCap(item, amount) => "msg_resource_have_limit",
        ItemKind.Recruit or ItemKind.Veteran when User.hero.holdings.Count + amount > User.hero.totalMaxHero =>
            "msg_error_400203",
        ItemKind.KeyBox when User.item.GetItemCount(item.type_param) <= 0 => "msg_error_900701",
        ItemKind.LevelBox when User.nation.level < item.type_param => "msg_error_900702",
        ItemKind.HeadquartersBox when User.nation.hq_level < item.type_param => "msg_error_900703",
        ItemKind.PolicyReset when User.IsPolicyReset() => "msg_policy_tree_clear_already",
        ItemKind.DimensionEnergy when User.nation.clan_no == 0 => "aide_unusable_dimension_energy_1",
        ItemKind.DimensionEnergy when !HasClanBase => "aide_unusable_dimension_energy_2",
        ItemKind.BaseShield or ItemKind.BaseRecall when !HasClanBase => "msg_error_303",
        _ => null,
    };

    /// <summary>
    /// Reached from UseItem once Objection has found nothing, and works from the stored fields.
    /// Cases are tried in order, so a guarded case must stand above the plain one of its kind.
    /// </summary>
    void Send(ItemRow item)
    {
        var web = WebItem.instance;
        Callback done = SuccessUseEffect;
        switch (item.Kind)
        {
            case ItemKind.Crystals or ItemKind.Resource: web.ReqResourceItemUse(itemID, amount, done, false); break;
            case ItemKind.HeroExp: WebHero.instance.reqHeroExpItem(useTargetID, itemID, amount, done, false); break;
            case ItemKind.Recruit or ItemKind.Veteran: web.ReqHeroItemUse(itemID, done); break;
            // A shield is refused during a military action: only the message appears, and the
            // finish callback is not called.
            case ItemKind.Buff when (BuffItem)item.type == BuffItem.Shield && User.IsMillitaryActionExist():
                MessageUtil.NpcMessage("aide_shield_use_limit_check");
                break;
            // Sends one item whatever the stored amount is.
            case ItemKind.Buff: web.ReqTimeItemUse(itemID, 1, done); break;
            // Matches by IsBox and not by kind, so the kinds of box share one request; the flag
            // marks the one that also needs a key item.
            case var kind when item.IsBox: web.ReqBoxItemUse(itemID, amount, kind == ItemKind.KeyBox, done); break;
            case ItemKind.PolicyReset: ReqPolicyReset(done); break;
            case ItemKind.RandomMove: web.ReqPlanetRandomMoveItemUse(false); break;
            case ItemKind.Stamina: web.ReqStaminaItemUse(itemID, amount, done); break;
            case ItemKind.CommanderExp or ItemKind.VipPoints: web.ReqCommanderItemUse(itemID, amount, done); break;
            case ItemKind.Bounty:
                CloseInventory();
                web.ReqBountySearch(itemID, done);
                break;
            // Passes no callback, so neither SuccessUseEffect nor onFinish runs. The picker
            // redraws its build slot rows from the ItemCountChange event instead.
            case ItemKind.BuildQueue: web.ReqBuildTaskExtend(itemID, amount, null, false); break;
            case ItemKind.FlagshipExp when IsOnStandby(useTargetID):
                web.ReqFlagShipExpItemUse(useTargetID, itemID, amount, done);
                break;
            case ItemKind.DimensionEnergy:
                // Nothing is sent here: the popup takes over the item, the amount and the finish
                // callback.
                UIManager.Instance.GetUI<DimensionEnergyPopup>(UI_NAME.DimensionEnergyPopup)
                    .Show(DimensionEnergyPopup.POPUP_CALL_PATH.INVENTORY, itemID, amount, finishCallback);
                break;
            case ItemKind.BaseShield: web.ReqClanItemUse(itemID, false, done); break;
            case ItemKind.BaseRecall: WebClan.instance.ReqVorholdRecall(itemID, false); break;
            // Catches flagship experience whose ship is not on standby, and materials, so that
            // they do nothing and do not reach the error log below.
            case ItemKind.FlagshipExp or ItemKind.Material: break;
            default: Log.Error($"None Event Item ID > {itemID}"); break;
        }
    }

    /// <summary>
    /// The policy in the answer is stored in User.policy through the handler.
    /// </summary>
    static void ReqPolicyReset(Callback done) =>
        new Command(12002, new { use_crystal = false, item_id = PolicyResetItem })
            .On<UserData.PolicyDTO>("policy", policy => User.policy = policy)
            .Merge()
            .Send(done);

    /// <summary>
    /// Runs when a request has succeeded and describes the use that the fields hold at that moment.
    /// </summary>
    void SuccessUseEffect()
    {
        var item = Tables.GetItemInfoById(itemID);
        // Goes by the category and not by Kind.
        if (item?.category == (long)ITEM_CATEGORY.RESOURCE) EventManager.Notify(EventEnum.ResourceItemUse);
        if (item != null && Ticker(item) is { Length: > 0 } text) MessageUtil.TickerMessageWithoutTerm(text);
        // A null item means crystals were spent on a speed-up, as CrystalID has no row, so the
        // acceleration sound plays. For an item, a null from SoundOf means silence. The enum
        // value's name serves as the name of the sound.
        if ((item == null ? Sound_Planet.accelerate : SoundOf(item)) is { } sound) Audio.Play(sound.ToString());
        finishCallback?.Invoke();
    }

    string? Ticker(ItemRow item)
    {
        // The total is the amount times what one item gives: three items of 1,000 read as 3 and
        // 3,000. Kinds whose type_param means something else, such as the key item of a KeyBox, do
        // not use it.
        var (name, count, total) = (item.nameTxt, Common.GetCommaFormat(amount), Common.GetCommaFormat(amount * item.type_param));
        return item.Kind switch
        {
            ItemKind.Crystals or ItemKind.Resource =>
                Terms.GetTermTerm("ticker_use_resource_item", name, count, total,
                    Terms.GetResourceName((RESOURCE_TYPE)item.type)),
            ItemKind.HeroExp =>
                Terms.GetTermTerm("ticker_use_hero_exp_item", name, count, User.GetHeroSlot(useTargetID)?.GetName(), total),
            ItemKind.Buff =>
                Terms.ChangeValues(Terms.getTerm($"ticker_user_planet_buff_item_{item.type}"), item.type_param, item.time_param),
            ItemKind.PolicyReset => Terms.getTerm("msg_policy_tree_clear_complete"),
            ItemKind.Stamina => Terms.GetTermTerm("ticker_use_stamina_item", name, count, total),
            ItemKind.CommanderExp => Terms.GetTermTerm("ticker_use_user_exp_item", name, count, total),
            ItemKind.VipPoints or ItemKind.FlagshipExp => Terms.GetTermTerm("ticker_use_item", name, count),
            _ => null,
        };
    }

    /// <summary>
    /// Returns the base type Enum because the values come from two enums, Sound_UI and
    /// Sound_Planet.
    /// </summary>
    static Enum? SoundOf(ItemRow item) => item.Kind switch
    {
        ItemKind.Resource => (RESOURCE_TYPE)item.type switch
        {
            RESOURCE_TYPE.GOLD => Sound_UI.Use_Resource_Gold,
            RESOURCE_TYPE.METAL => Sound_UI.Use_Resource_Metal,
            RESOURCE_TYPE.DARK => Sound_UI.Use_Resource_Darkmatter,
            RESOURCE_TYPE.COSMENT => Sound_UI.Use_Resource_Thonium,
            _ => null,
        },
        ItemKind.HeroExp or ItemKind.CommanderExp => Sound_UI.Use_Exp,
        ItemKind.Recruit or ItemKind.Veteran => Sound_UI.Use_item02,
        ItemKind.Buff => (BuffItem)item.type is BuffItem.AntiScout or BuffItem.Shield ? Sound_UI.Use_Shield : Sound_UI.Use_Buff,
        ItemKind.KeyBox => Sound_UI.Use_Decoder,
        ItemKind.Stamina => Sound_UI.Use_Stamina,
        ItemKind.Bounty => Sound_UI.Use_item01,
        ItemKind.SpeedUp => Sound_Planet.accelerate,
        _ => null,
    };
}
