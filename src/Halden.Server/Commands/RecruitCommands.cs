using static Halden.Shared.Constant;

namespace Halden.Server;

/// <summary>
/// The academy's two ways into the roster: rookies trained free in its slots, and veterans offered for crystals.
/// </summary>
static class RecruitCommands
{
    const int VeteranOffers = 3;
    const long VeteranShelfLife = 8 * TimeSpan.SecondsPerHour;

    enum RookieRefresh { Recruit = 1, Release = 2 }

    /// <summary>Hires the trained rookie of a slot, or lets him go; either way the slot begins training the next.</summary>
    [Command(4002)]
    static Reply TakeRookie(Player player, long slot_id, long refresh_type)
    {
        Refusal.Unless(Enum.IsDefined((RookieRefresh)refresh_type), ResultCode.BadRequest);
        var rookie = player.Heroes.rookies.Find(held => held.idx == slot_id) ?? throw new Refusal(ResultCode.NoRookie);
        Refusal.If(rookie.refresh_time > player.Now, ResultCode.NotFinished);
        HeroSlotDTO? hired = null;
        if ((RookieRefresh)refresh_type == RookieRefresh.Recruit)
        {
            Refusal.If(player.Heroes.holdings.Count >= player.Heroes.totalMaxHero, ResultCode.RosterFull);
            hired = player.AddHero(Hire(rookie.tier, rookie.type, rookie.gender, rookie.name, rookie.image, rookie.level,
                rookie.stat1, rookie.stat2, rookie.skills));
            player.Did(DeedKind.HireHero, hired.slot_id);
        }
        var next = Train(player, slot_id);
        player.Heroes.rookies[player.Heroes.rookies.IndexOf(rookie)] = next;
        return Reply.With(player.Nation, new { hired_hero = hired, rookies = next });
    }

    /// <summary>
    /// Renews the veterans on offer: free once their time is up, even when the client offered to pay, and before that for
    /// the next of the rising prices.
    /// </summary>
    [Command(4003)]
    static Reply RenewVeterans(Player player, long cost_crystal)
    {
        Refusal.If(player.Level(BUILDING_LIST.ACADEMY) == 0, ResultCode.NotOwned);
        var heroes = player.Heroes;
        if (player.Now <= heroes.veteran_refresh_time)
        {
            var prices = player.Tables.systemConst.VETERAN_REFRESH_CRYSTAL;
            Refusal.If(prices.Count == 0, ResultCode.NotFinished);
            long price = prices[(int)Math.Min(heroes.veteran_refresh_count, prices.Count - 1)];
            Refusal.If(cost_crystal < price, ResultCode.PriceChanged);
            player.PayCrystals(price);
            heroes.veteran_refresh_count++;
        }
        Restock(player);
        return Reply.With(player.Nation,
            new { heroes.veterans, refresh_time = heroes.veteran_refresh_time, heroes.veteran_refresh_count });
    }

    [Command(4004)]
    static Reply HireVeteran(Player player, long slot_id, long cost_crystal)
    {
        var heroes = player.Heroes;
        var veteran = heroes.veterans.Find(offer => offer.idx == slot_id) ?? throw new Refusal(ResultCode.NotOwned);
        Refusal.If(veteran.is_recruit != 0, ResultCode.NotOwned);
        Refusal.If(heroes.holdings.Count >= heroes.totalMaxHero, ResultCode.RosterFull);
        long price = VeteranPrice(player, veteran);
        Refusal.If(cost_crystal < price, ResultCode.PriceChanged);
        player.PayCrystals(price);
        veteran.is_recruit = 1;
        var hired = player.AddHero(Hire(veteran.tier, veteran.type, veteran.gender, veteran.name, veteran.image, veteran.level,
            veteran.stat1, veteran.stat2, veteran.skills));
        player.Did(DeedKind.HireHero, hired.slot_id);
        return Reply.With(player.Nation, new { hired_hero = hired });
    }

    public static long VeteranPrice(Player player, VeteranHeroDTO veteran) => BuffUtil.GetBufCost(
        player.Tables.heroTier.GetData(veteran.tier)?.recruit_crystal ?? 0, player.Heroes.veteran_recruit_cost_down);

    /// <summary>
    /// A level of the academy opens its slots as it is reached, so that the answer that finishes it carries them, and with
    /// the first level the first veterans: a client that saw none would otherwise ask for a free renewal before its time.
    /// </summary>
    [On(Moment.Deed)]
    static void OpenSlotsAsTheAcademyRises(Player player, Deed deed)
    {
        if (deed is { Kind: DeedKind.Build, Subject: (long)BUILDING_LIST.ACADEMY }) OpenSlots(player);
    }

    /// <summary>A slot that the academy has opened begins training at once; the first veterans come with the academy.</summary>
    [On(Moment.CatchUp)]
    static void OpenSlots(Player player)
    {
        if (player.Level(BUILDING_LIST.ACADEMY) == 0) return;
        var slots = player.Tables.academyLevel.GetUnLockLevels().Count(row => row.lv <= player.Level(BUILDING_LIST.ACADEMY));
        for (long slot = 1; slot <= slots; slot++)
            if (!player.Heroes.rookies.Exists(rookie => rookie.idx == slot)) player.Heroes.rookies.Add(Train(player, slot));
        player.Heroes.rookies.Sort((a, b) => a.idx.CompareTo(b.idx));
        if (player.Heroes.veteran_refresh_time == 0) Restock(player);
    }

    static RandomHeroDTO Train(Player player, long slot)
    {
        var tables = player.Tables;
        var row = tables.academySlot.data.Find(each => each.slot_id == slot);
        long tier = Math.Clamp(row?.hero_creation_idx ?? 1, 1, tables.heroTier.data.Count);
        long time = (long)Math.Ceiling(tables.academySlot.GetTrainTime(slot) * 100 / (100 + player.Heroes.rookie_training_speed_up));
        var (recruit, skills) = Draw(player, tier, level: 1);
        return new()
        {
            idx = slot, tier = tier, type = recruit.Type, gender = recruit.Gender, name = recruit.Name, image = recruit.Image,
            level = 1, stat1 = recruit.Battle, stat2 = recruit.Minister, skills = skills, refresh_time = player.Now + time,
        };
    }

    static void Restock(Player player)
    {
        var heroes = player.Heroes;
        heroes.veterans = [];
        for (int idx = 1; idx <= VeteranOffers; idx++)
        {
            // Grades 2 and 3, and for the last offer up to 4, at up to half their grade's top level.
            long tier = 2 + player.World.Dice.Next(idx == VeteranOffers ? 3 : 2);
            long top = player.Tables.heroTier.GetData(tier)?.max_level ?? 1;
            long level = 2 + player.World.Dice.Next((int)Math.Max(1, top / 2));
            var (recruit, skills) = Draw(player, tier, level);
            heroes.veterans.Add(new()
            {
                idx = idx, tier = tier, type = recruit.Type, gender = recruit.Gender, name = recruit.Name, image = recruit.Image,
                level = level, stat1 = recruit.Battle, stat2 = recruit.Minister, skills = skills, regTime = player.Now,
                upTime = player.Now,
            });
        }
        heroes.veteran_refresh_time = player.Now + VeteranShelfLife;
    }

    sealed record Recruit(long Type, long Gender, string Name, string Image, long Battle, long Minister);

    /// <summary>
    /// A face and a name that no other hero has while any is left, talents for the grade and level, and its skills, drawn
    /// by weight without repeats.
    /// </summary>
    static (Recruit Recruit, List<RandomSkillDTO> Skills) Draw(Player player, long tier, long level)
    {
        var (tables, dice, heroes) = (player.Tables, player.World.Dice, player.Heroes);
        HashSet<string> taken =
        [
            .. tables.heroSpecial.data.SelectMany(hero => (string[])[hero.name, hero.image]),
            .. heroes.holdings.SelectMany(hero => (string[])[hero.name, hero.image]),
            .. heroes.rookies.SelectMany(rookie => (string[])[rookie.name, rookie.image]),
            .. heroes.veterans.SelectMany(veteran => (string[])[veteran.name, veteran.image]),
        ];
        var face = Pick(tables.heroImage.data, row => !taken.Contains(row.image)) ?? new();
        var name = Pick(tables.heroName.data.FindAll(row => row.gender == face.gender), row => !taken.Contains(row.name))?.name ?? "";

        long talent = 20 + 20 * tier + dice.Next(10) + (level - 1) * (tier + 1);
        int share = (HERO_TYPE)face.type switch { HERO_TYPE.BATTLE => 70, HERO_TYPE.MINISTER => 25, _ => 50 } + dice.Next(-8, 9);
        long battle = talent * share / 100;

        var pool = tables.heroSkill.data.FindAll(row => row.weight > 0 && row.min_hero_tier <= tier);
        long count = tables.heroTier.GetData(tier)?.max_skill_count ?? 1;
        List<RandomSkillDTO> skills = [];
        while (skills.Count < count && pool.Count > 0)
        {
            long roll = dice.Next((int)pool.Sum(row => row.weight));
            var skill = pool.First(row => (roll -= row.weight) < 0);
            pool.Remove(skill);
            skills.Add(new() { skill_id = skill.id, skill_lv = Math.Max(1, level / 3) });
        }
        return (new(face.type, face.gender, name, face.image, battle, talent - battle), skills);

        // One of the rows that are still free, or of all of them once none is.
        T? Pick<T>(List<T> rows, Predicate<T> free) where T : class
        {
            var choices = rows.FindAll(free);
            if (choices.Count == 0) choices = rows;
            return choices.Count == 0 ? null : choices[dice.Next(choices.Count)];
        }
    }

    static HeroSlotDTO Hire(long tier, long type, long gender, string name, string image, long level, long battle,
        long minister, List<RandomSkillDTO> skills) => new()
    {
        tier = tier, type = type, gender = gender, name = name, image = image, level = level, stat1 = battle, stat2 = minister,
        skills = [.. skills.Select(skill => new HeroSkillDTO { skill_id = skill.skill_id, skill_lv = skill.skill_lv })],
    };
}

partial class ResultCode
{
    public const long NoRookie = 400201;
}
