using static Halden.Shared.Constant.RESOURCE_TYPE;

namespace Halden.Server;

// Resources, crystals, stamina and items. Whatever cannot be paid refuses the command.
partial class Player
{
    public long Gold { get => Nation.gold; set => Nation.gold = value; }
    public long Metal { get => Nation.metal; set => Nation.metal = value; }
    public long Cosment { get => Nation.cosment; set => Nation.cosment = value; }
    public long Dark { get => Nation.dark; set => Nation.dark = value; }

    /// <summary>Earned crystals are spent before bought ones.</summary>
    public long Crystals
    {
        get => Nation.crystal;
        set
        {
            Nation.paid_crystal = Math.Min(Nation.paid_crystal, value);
            (Nation.crystal, Nation.free_crystal) = (value, value - Nation.paid_crystal);
        }
    }

    public Cost Resources
    {
        get => new(Gold, Metal, Cosment, Dark);
        set => (Gold, Metal, Cosment, Dark) = value;
    }

    /// <summary>The slots whose counts this transaction has changed; a reply sends them as totals.</summary>
    public List<ItemSlot> ChangedItems { get; } = [];

    /// <summary>The items of the levels that this transaction reached, which the client adds by itself.</summary>
    public Dictionary<long, long> LevelItems { get; } = [];

    public void Pay(Cost cost)
    {
        foreach (var (type, amount) in cost.Parts) Pay(type, amount);
    }

    public void Pay(RESOURCE_TYPE type, long amount)
    {
        Refusal.If(amount < 0, ResultCode.BadRequest);
        if (amount == 0) return;
        Refusal.If(Nation.AmountOf(type) < amount, type switch
        {
            CRYSTAL => ResultCode.NotEnoughCrystals,
            CONTRIBUTE => ResultCode.NotEnoughContribution,
            _ => ResultCode.NotEnoughResources,
        });
        Add(type, -amount);
        Did(DeedKind.Spend, (long)type, amount);
    }

    public void PayCrystals(long amount) => Pay(CRYSTAL, amount);

    /// <summary>Pays what it has of a cost, and crystals for the rest and for the seconds. Returns the crystals.</summary>
    /// <param name="quoted">The client's price: taken when up to a second off, refused when lower.</param>
    /// <param name="discount">Percent off the whole price, as research takes it.</param>
    public long PayWithCrystals(double seconds, Cost cost = default, long? quoted = null, double discount = 0)
    {
        var missing = (cost - Resources).Each(amount => Math.Max(amount, 0));
        Refusal.If(quoted < PriceAt(seconds - 1), ResultCode.PriceChanged);
        long price = quoted <= PriceAt(seconds + 1) ? quoted.Value : PriceAt(seconds);
        Pay(cost - missing);
        PayCrystals(price);
        return price;

        long PriceAt(double time) => BuffUtil.GetBufCost(
            CrystalPrice.From(Tables.systemConst).For(time, missing.Gold, missing.Metal, missing.Cosment, missing.Dark), discount);
    }

    /// <summary>Pays crystals for jobs that are finished together but priced each by itself, as the client adds them up.</summary>
    /// <param name="quoted">The client's price: taken when up to a second off, refused when lower.</param>
    public long PayForEach(IReadOnlyList<long> seconds, long quoted)
    {
        var prices = CrystalPrice.From(Tables.systemConst);
        Refusal.If(quoted < PriceWith(-1), ResultCode.PriceChanged);
        long price = quoted <= PriceWith(1) ? quoted : PriceWith(0);
        PayCrystals(price);
        return price;

        long PriceWith(long slack) => seconds.Sum(left => prices.For(Math.Max(0, left + slack)));
    }

    /// <summary>Rewards and refunds, which may overfill the storage.</summary>
    public void Gain(Cost amounts) => Resources += amounts;

    /// <inheritdoc cref="Gain(Cost)"/>
    public void Gain(RESOURCE_TYPE type, long amount)
    {
        Refusal.If(amount < 0, ResultCode.BadRequest);
        if (type == EXP) GainExp(amount);
        else Add(type, amount);
    }

    /// <summary>Gains as much of a planet resource as the storage has room for, and returns how much that was.</summary>
    public long Stockpile(RESOURCE_TYPE type, long amount)
    {
        long fitting = Math.Clamp(Nation.CapOf(type) - Nation.AmountOf(type), 0, amount);
        Gain(type, fitting);
        return fitting;
    }

    /// <summary>Gives a reward as the tables write it: the lowest ids are resource types, all others items.</summary>
    public void Grant(long id, long count)
    {
        if (id <= (long)CONTRIBUTE) Gain((RESOURCE_TYPE)id, count);
        else AddItem(id, count);
    }

    public long ItemCount(long id) => ItemSlotOf(id)?.count ?? 0;

    public ItemSlot AddItem(long id, long count = 1)
    {
        Refusal.If(count < 0 || Tables.item.GetItemListDTO(id) == null, ResultCode.WrongItem);
        var slot = ItemSlotOf(id);
        if (slot == null) Items.holdings.Add(slot = new() { id = id, regTime = Now });
        return Recount(slot, count);
    }

    public ItemSlot UseItem(long id, long count = 1)
    {
        Refusal.If(count <= 0, ResultCode.BadRequest);
        var slot = ItemSlotOf(id);
        Refusal.If(slot == null || slot.count < count, ResultCode.NotEnoughItems);
        Recount(slot, -count);
        Did(DeedKind.UseItem, id, count);
        return slot;
    }

    /// <summary>Uses an item, or pays its shop price in crystals instead and returns null.</summary>
    public ItemSlot? UseItemOrCrystals(long id, bool useCrystals, long count = 1)
    {
        if (!useCrystals) return UseItem(id, count);
        Refusal.If(count <= 0, ResultCode.BadRequest);
        PayCrystals((Tables.GetItemProductDTO(id) ?? throw new Refusal(ResultCode.WrongItem)).price_value * count);
        Did(DeedKind.UseItem, id, count);
        return null;
    }

    public void UseStamina(long points)
    {
        Refusal.If(Nation.stamina < points, ResultCode.NotEnoughStamina);
        // The first point comes back a whole interval after a full bar is drawn on.
        if (points > 0 && Nation.stamina >= Nation.stamina_max) Nation.stamina_recovery_time = Now + StaminaInterval;
        Nation.stamina -= points;
    }

    ItemSlot? ItemSlotOf(long id) => Items.holdings.FindBy(id, static slot => slot.id);

    ItemSlot Recount(ItemSlot slot, long change)
    {
        (slot.count, slot.upTime) = (slot.count + change, Now);
        if (!ChangedItems.Contains(slot)) ChangedItems.Add(slot);
        return slot;
    }

    void Add(RESOURCE_TYPE type, long amount) => _ = type switch
    {
        GOLD => Gold += amount,
        METAL => Metal += amount,
        COSMENT => Cosment += amount,
        DARK => Dark += amount,
        CRYSTAL => Crystals += amount,
        CONTRIBUTE => Nation.contribution += amount,
        _ => throw new Refusal(ResultCode.BadRequest),
    };

    long StaminaInterval => Math.Max(1, Nation.StaminaInterval(Tables.systemConst.STAMINA_RECOVERY_SECONDS));

    void RecoverStamina()
    {
        long interval = StaminaInterval;
        if (Nation.stamina < Nation.stamina_max && Now >= Nation.stamina_recovery_time)
        {
            long points = (Now - Nation.stamina_recovery_time) / interval + 1;
            Nation.stamina = Math.Min(Nation.stamina_max, Nation.stamina + points);
            Nation.stamina_recovery_time += points * interval;
        }

        // A full bar saves up no points. Its clock moves only once it has passed, so that a nation that is only looked at
        // isn't changed, and written again, by being looked at.
        if (Nation.stamina >= Nation.stamina_max && Nation.stamina_recovery_time <= Now) Nation.stamina_recovery_time = Now + interval;
    }
}
