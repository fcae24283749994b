/*
 * Sells single items directly and packages in two steps, and keeps the daily shares of
 * subscriptions going. RegisterPurchase puts an order on player.PackageOrders without charging;
 * ConfirmPurchases checks it again, and only then does Deliver take the price, grant the contents
 * and write the purchase history. Objection is the common gate for both steps and asks IsOffered
 * whether some source currently shows the package. History feeds back into that gate through the
 * purchase limits. At each new day PaySubscriptions posts the shares that are owed, using
 * SharesSent to know where it stopped.
 */
namespace Halden.Server;

/// <summary>Buying items and packages with crystals or clan contribution. Nothing is sold for money.</summary>
static class ShopCommands
{
    /// <summary>
    /// Values of err_code in the reply of ConfirmPurchases; other outcomes there are the codes that
    /// Objection returns.
    /// </summary>
    const long Bought = 0, NothingToConfirm = 4;

    [Command(9011)]
    static Reply BuyItem(Player player, long product_id, long count, long cost_type, long cost_value)
    {
        var product = player.Tables.product.GetData(product_id);
        // Anything priced in PAYMENT is refused the same way as a hidden or unknown product.
        Refusal.If(product == null || product.display == 0 || product.price_type == (long)PRICE_TYPE.PAYMENT,
            ResultCode.NotOnSale);
        // Must come before the price is multiplied, since a negative count would make the price
        // negative.
        Refusal.If(count <= 0, ResultCode.BadRequest);
        Refusal.If(player.Nation.vip_level < product.vip_level, ResultCode.RequirementNotMet);
        Refusal.If(product.sale_shop == (long)SHOP_TYPE.CLAN && player.Nation.clan_no == 0, ResultCode.NotInClan);
        // The client sends the total it showed, which must match the tables: at 30 each, 4 pieces
        // need a cost_value of 120. The charge below is taken from the tables, not from the
        // request.
        Refusal.If((cost_type, cost_value) != (product.price_type, product.finalPrice * count), ResultCode.PriceChanged);
        player.Pay((RESOURCE_TYPE)product.price_type, product.finalPrice * count);
        return Reply.With(player.Nation, player.AddItem(product.item_id, product.item_qty * count));
    }

    /// <summary>The rotating offers, drawn again once their time is up.</summary>
    [Command(18001)]
    static Reply RotatingOffers(Player player)
    {
        var offers = player.Offers;
        long slots = player.Tables.systemConst.PACKAGE_REFRESH_SLOT_COUNT;
        if (slots > 0 && player.Now >= offers.end_time)
        {
            offers.refresh += 1;
            // Counts from now rather than from the old end, so a long absence causes one draw, not
            // several. The period is at least an hour: a setting of 600 becomes 3600.
            offers.end_time = player.Now + Math.Max(player.Tables.systemConst.PACKAGE_REFRESH_TIME, TimeSpan.SecondsPerHour);
            // Replaces the whole list, so an unsold offer of the previous draw can no longer be
            // bought by its slot.
            offers.refresh_package = [.. DrawOffers(player, slots)];
        }
        return Reply.With(new { offers.refresh, offers.end_time, offers.refresh_package });
    }

    /// <summary>Sends the listing only when the client's copy is of another version.</summary>
    [Command(18003)]
    static Reply PackageListing(Player player, long ver = 0)
    {
        var listing = player.Tables.packageShowList;
        // A ver of 0 stands for a client without a copy and gets the full listing. An equal
        // version gets an empty list.
        return Reply.With(new { package_show = ver != 0 && ver == listing.version ? [] : listing.data, ver = listing.version });
    }

    /// <summary>Each offer appears once, when the client first asks after its level has been reached.</summary>
    [Command(18002)]
    static Reply AppearingPackages(Player player)
    {
        foreach (var row in player.Tables.appearPackage.data)
        {
            // An unknown type gives -1, which meets no threshold of 0 or more.
            long reached = (PACKAGE_APPEAR_TYPE)row.type switch
            {
                PACKAGE_APPEAR_TYPE.HQ_LEV => player.Nation.hq_level,
                PACKAGE_APPEAR_TYPE.NATION_LEV => player.Nation.level,
                PACKAGE_APPEAR_TYPE.NPC_FIRST_KILL => player.Record.npc_best_record,
                _ => -1,
            };
            // Add is tried only once the level is reached, and it returns false for an id already
            // in the set. The set keeps the id after the offer has run out, so it does not come
            // back.
            if (reached >= row.value && player.PackagesAppeared.Add(row.package_id))
                player.Purchases.appear.Add(new() { package_id = row.package_id, end_time = player.Now + row.during_time });
        }
        player.Purchases.appear.RemoveAll(offer => offer.end_time <= player.Now);
        return Reply.With(new { appear_package = player.Purchases.appear });
    }

    [Command(18011)]
    static Reply RegisterPurchase(Player player, long package_id, long slot_idx = 0)
    {
        var order = new PackageOrder { Package = package_id, Slot = slot_idx };
        // Refuses early so that the client learns of a problem before it confirms. Null from
        // Objection means that nothing stands in the way.
        if (Objection(player, order) is { } code) throw new Refusal(code);
        // A package already waiting is not queued again, and the first order keeps its slot.
        if (!player.PackageOrders.Exists(waiting => waiting.Package == package_id)) player.PackageOrders.Add(order);
        return Reply.With(player.Nation);
    }

    /// <summary>Settles every registered purchase, because the client sends two quick confirmations as one.</summary>
    [Command(18012)]
    static Reply ConfirmPurchases(Player player)
    {
        var reply = Reply.With(player.Nation, player.ChangedItems, player.Purchases);
        long err_code = NothingToConfirm;
        foreach (var order in player.PackageOrders)
        {
            // Checked again for each order, because an earlier one may have spent the money: with
            // 100 crystals and two packages at 60, the first is bought and the second is refused.
            long outcome = Objection(player, order) ?? Deliver(player, order, reply);
            // One success makes the whole reply a success, whatever happens to the others. Without
            // any, the last refusal is reported.
            if (err_code != Bought) err_code = outcome;
        }
        // Refused orders are dropped too, so the client has to register them again.
        player.PackageOrders.Clear();
        return reply.And(new { err_code });
    }

    [On(Moment.Deed)]
    static void ForgetUnconfirmed(Player player, Deed deed)
    {
        // Orders left over from before the login would otherwise be settled by the next
        // confirmation.
        if (deed.Kind == DeedKind.LogIn) player.PackageOrders.Clear();
    }

    /// <summary>
    /// Returns the first reason against the purchase, or null if there is none. It changes nothing,
    /// so it can run at registration and again at confirmation.
    /// </summary>
    static long? Objection(Player player, PackageOrder order)
    {
        var terms = player.Tables.packageAddition.GetData(order.Package);
        // The pattern also rejects a missing package. Missing terms do not count as unsold, since
        // null is not equal to 0.
        if (player.Tables.package.GetData(order.Package) is not { price_type: not (long)PRICE_TYPE.PAYMENT } package
            || terms?.is_sell == 0 || !IsOffered(player, order))
            return ResultCode.NotOnSale;
        // A package without terms is sold once, as its row in the shop counts it.
        long limit = terms?.limit_count ?? 1;
        // A limit of 0 or less in the terms means no limit.
        if (limit > 0 && player.Purchases.PayCountAt(order.Package, player.Now) >= limit) return ResultCode.LimitReached;
        // A running subscription blocks the same package and others of its group. Group 0 means no
        // group, so such packages block only themselves.
        if (terms?.subscribe_duration > 0 && player.Purchases.reward.Exists(running => running.reward_end_time > player.Now
                && (running.package_id == terms.package_id || terms.subscribe_group != 0
                    && player.Tables.packageAddition.GetData(running.package_id)?.subscribe_group == terms.subscribe_group)))
            return ResultCode.LimitReached;
        if (player.Nation.AmountOf((RESOURCE_TYPE)package.price_type) >= package.price_value) return null;
        return package.price_type == (long)PRICE_TYPE.CRYSTAL ? ResultCode.NotEnoughCrystals : ResultCode.NotEnoughContribution;
    }

    /// <summary>
    /// With a slot, only the rotating offer counts, and it must exist and be unpaid. Without one,
    /// any of three sources will do: an offer that has appeared, the crystal shop or the listing,
    /// whose rows add dates, level and earlier purchases. A date_end of 0 leaves the row
    /// open-ended.
    /// </summary>
    static bool IsOffered(Player player, PackageOrder order) => order.Slot != 0 ? RotatingOffer(player, order)?.is_pay == 0
        : player.Purchases.appear.Exists(offer => offer.package_id == order.Package && player.Now < offer.end_time)
            || player.Tables.crystalShop.data.Exists(offer => offer.package_id == order.Package)
            || player.Tables.packageShowList.data.Exists(row => row.package_id == order.Package
                && row.shop_category <= (long)PACKAGE_SHOP_CATEGORY.SUBSCRIBE
                && row.date_start <= player.Now && (row.date_end == 0 || player.Now <= row.date_end)
                && player.Nation.level >= row.require_nation_lv
                && player.Purchases.PayCountAt(row.require_package_id, player.Now) >= row.require_package_count);

    /// <summary>
    /// Slot and package must both match. Drawn offers are numbered from 1, so an order with slot 0
    /// finds none and gets null.
    /// </summary>
    static RefreshPackageDTO.RefreshPackageListDTO? RotatingOffer(Player player, PackageOrder order) =>
        player.Offers.refresh_package.Find(offer => (offer.idx, offer.package_id) == (order.Slot, order.Package));

    static long Deliver(Player player, PackageOrder order, Reply reply)
    {
        var package = player.Tables.package.GetData(order.Package) ?? throw new Refusal(ResultCode.NotOnSale);
        player.Pay((RESOURCE_TYPE)package.price_type, package.price_value);
        foreach (var reward in player.Tables.packageReward.GetRewardDatas(order.Package))
            player.Grant(reward.item_id, reward.item_qty);
        var terms = player.Tables.packageAddition.GetData(order.Package);
        long limit = terms?.limit_type ?? 0;
        // The new count builds on the existing history, so it must be worked out before Upsert
        // stores the entry. Without terms the limit type is 0.
        var history = new PayDTO.PayListDTO
        {
            package_id = order.Package, limit_type = limit, init_time = PeriodEnd((PACKAGE_LIMIT_TYPE)limit, player.Now),
            pay_count = player.Purchases.PayCountAt(order.Package, player.Now) + 1,
        };
        player.Purchases.history.Upsert(history, entry => entry.package_id);
        var refresh = RotatingOffer(player, order);
        // Marks the slot as sold, so that IsOffered refuses it until the next draw. Nothing
        // happens for an order outside the rotation.
        refresh?.is_pay = 1;
        reply.And(new { history, refresh, reward = terms?.subscribe_duration > 0 ? Subscribe(player, terms) : null });
        return Bought;
    }

    /// <summary>
    /// The day's share comes at once, and then by post at the start of each day until the subscription ends, for the days
    /// that the player stayed away as well.
    /// </summary>
    static SubscribePackageSlotDTO Subscribe(Player player, PackageAdditionListDTO terms)
    {
        var running = new SubscribePackageSlotDTO
        {
            package_id = terms.package_id, reward_id = terms.subscribe_reward_id,
            reward_end_time = player.Now + terms.subscribe_duration * TimeSpan.SecondsPerDay,
        };
        player.Purchases.reward.Upsert(running, entry => entry.package_id);
        // Today's share is granted just below, so the posts must begin with tomorrow.
        player.SharesSent[running.package_id] = Today(player.Now);
        foreach (var reward in player.Tables.packageReward.GetRewardDatas(running.reward_id))
            player.Grant(reward.item_id, reward.item_qty);
        return running;
    }

    [On(Moment.NewDay)]
    static void PaySubscriptions(Player player)
    {
        const long Day = TimeSpan.SecondsPerDay;
        long today = Today(player.Now);
        foreach (var running in player.Purchases.reward)
        {
            // A pass bought before its shares were counted has had them up to yesterday.
            long sent = player.SharesSent.GetValueOrDefault(running.package_id, today - Day);
            // Catches up from the day after the last share. Bought at 10:00 on day 0 for 3 days, a
            // pass ends at 10:00 on day 3, so posts go out for days 1, 2 and 3 with 2, 1 and 0
            // days left. The division rounds the remaining time up to whole days before taking one
            // off.
            for (long day = sent + Day; day <= today && day < running.reward_end_time; day += Day)
                SendShare(player, running, day, (running.reward_end_time - day + Day - 1) / Day - 1);
            player.SharesSent[running.package_id] = today;
        }
        // Ended passes are cleared only after the loop above, so days missed before the end are
        // still paid. Their SharesSent entries go first, while the list still names them.
        foreach (var ended in player.Purchases.reward.Where(running => running.reward_end_time <= player.Now))
            player.SharesSent.Remove(ended.package_id);
        player.Purchases.reward.RemoveAll(running => running.reward_end_time <= player.Now);
    }

    /// <summary>A day's share, sent as that day began even if the player was away then.</summary>
    static void SendShare(Player player, SubscribePackageSlotDTO running, long day, long daysLeft) => player.SendPost(new()
    {
        category = (long)PostCategory.SystemMessage, type = (long)PostSystemMessageType.PackageDailyRecieve,
        content = Json.Write(new Halden.Shared.PackageRewardDTO { package_id = running.package_id, remain_day = daysLeft }),
        attach = [.. player.Tables.packageReward.GetRewardDatas(running.reward_id).Select(reward =>
            reward.item_id > (long)RESOURCE_TYPE.CONTRIBUTE
                ? new PostDTO.ItemDTO { id = reward.item_id, type = (long)RESOURCE_TYPE.ITEM, count = reward.item_qty }
                : new PostDTO.ItemDTO { type = reward.item_id, count = reward.item_qty })],
    }, sent: day);

    /// <summary>
    /// Midnight in UTC as Unix seconds: 200000 becomes 172800.
    /// </summary>
    static long Today(long now) => now - now % TimeSpan.SecondsPerDay;

    /// <summary>One package for each slot, from those whose conditions the nation meets; a row names its package by its group.</summary>
    static IEnumerable<RefreshPackageDTO.RefreshPackageListDTO> DrawOffers(Player player, long slots)
    {
        for (long idx = 1; idx <= slots; idx++)
        {
            // A require_building_id of 0 means that no building is needed, and the level check is
            // then skipped.
            var choices = player.Tables.packageRefreshSlot.data.FindAll(row => row.refresh_slot_id == idx
                && player.Nation.level >= row.require_nation_lv
                && (row.require_building_id == 0 || player.Level((BUILDING_LIST)row.require_building_id) >= row.require_building_lv));
            // A slot without choices is left out and the others keep their numbers, so the result
            // may hold slots 1 and 3 only.
            if (choices.Count == 0) continue;
            var chosen = choices[player.World.Dice.Next(choices.Count)];
            yield return new() { idx = idx, package_id = chosen.package_group };
        }
    }

    /// <summary>Weeks begin on Monday; 0 for a count that never starts anew.</summary>
    static long PeriodEnd(PACKAGE_LIMIT_TYPE limit, long now)
    {
        // Cut to midnight first, so that each period ends at the start of a day.
        var today = DateTimeOffset.FromUnixTimeSeconds(now - now % TimeSpan.SecondsPerDay);
        // Sunday is 0 in DayOfWeek, so the weekly step is 1 day from Sunday, 7 from Monday and 5
        // from Wednesday. The monthly step goes back to the 1st before adding a month, so 31
        // January gives 1 February.
        return limit switch
        {
            PACKAGE_LIMIT_TYPE.DAILY => today.AddDays(1).ToUnixTimeSeconds(),
            PACKAGE_LIMIT_TYPE.WEEKLY => today.AddDays((7 - (int)today.DayOfWeek) % 7 + 1).ToUnixTimeSeconds(),
            PACKAGE_LIMIT_TYPE.MONTHLY => today.AddDays(1 - today.Day).AddMonths(1).ToUnixTimeSeconds(),
            _ => 0,
        };
    }
}

/// <summary>A purchase that is registered and waits for its confirmation.</summary>
public sealed class PackageOrder
{
    /// <summary>
    /// Slot is the number of a rotating offer, or 0 for a package from any other source.
    /// </summary>
    public long Package, Slot;
}

partial class Player
{
    /// <summary>
    /// Holds orders between registration and confirmation; a login or a confirmation empties it.
    /// </summary>
    public List<PackageOrder> PackageOrders = [];
    public HashSet<long> PackagesAppeared = [];

    /// <summary>The start of the last day whose share each running subscription has given.</summary>
    public Dictionary<long, long> SharesSent = [];
}

partial class ResultCode
{
    public const long NotOnSale = 901101;
}
