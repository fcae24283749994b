/*
 * Fills the clan tables: research and its levels, permissions, emblems, ranking rewards and
 * expeditions, with the texts and pictures that go with them. Fill first calls Research once per
 * topic, then the methods for the other areas, which don't depend on each other. Research reads
 * the rows added before it to find its id, whether it opens its tier, and what the clan base
 * brings in. The order of those calls is therefore part of the data, with the clan base first.
 */
using Halden.Shared.Clan;
using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>Clan research, permissions, emblems, ranking rewards and expeditions.</summary>
sealed class ClanRows : TableArea
{
    /// <summary>
    /// The three outcomes serve both as reward_type and as the last digit of a reward's idx, so
    /// they must stay distinct and below 10.
    /// </summary>
    const long BoughtWithCrystals = 3, FailureReward = 0, SuccessReward = 1, BonusReward = 2;
    /// <summary>
    /// Colours and icons must stay below 100 each, because an emblem's idx leaves two digits for
    /// its id.
    /// </summary>
    const int Icons = 43, FreeIcons = 30, Colours = 18, FreeColours = 12, FirstResearch = 101;
    const long InvestCostDown = ClanResearchBuffs.InvestCostDown, ExpeditionTimeDown = ClanResearchBuffs.ExpeditionTimeDown,
        ExpeditionSuccessUp = ClanResearchBuffs.ExpeditionSuccessUp, ScanCostDown = ClanResearchBuffs.ScanCostDown,
        StorageUp = ClanResearchBuffs.StorageUp;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<ClanRows>();

    /// <summary>
    /// Ids follow the order of these calls, from 101 for the clan base to 111 for the last. The
    /// first call of a tier becomes the one that opens by itself, so moving a line can change both
    /// ids and prices.
    /// </summary>
    protected override void Fill()
    {
        Research(1, 0, 0, Icon.SpaceStation, ("Clan Base", "클랜 기지"), ("Lets the clan build its base.", "클랜 기지를 건설할 수 있습니다."));
        Research(1, 2001, 1, Icon.Crane, ("Shared Blueprints", "설계 공유"), ("Members build faster.", "클랜원의 건설이 빨라집니다."));
        Research(1, InvestCostDown, 2, Icon.HandCoin, ("Thrifty Workshops", "절약형 작업장"),
            ("Investing in clan research costs less.", "클랜 연구 투자 비용이 줄어듭니다."));
        Research(2, 4015, 2, Icon.Pickaxe, ("Joint Surveys", "합동 탐사"), ("Members gather faster.", "클랜원의 채집이 빨라집니다."));
        Research(2, ExpeditionTimeDown, 4, Icon.MapSearch, ("Expedition Charts", "탐사 항로도"),
            ("Expeditions return sooner.", "탐사대가 더 빨리 돌아옵니다."));
        Research(3, 5026, 2, Icon.Alien, ("Hunting Lore", "사냥 지식"), ("Aliens give more experience.", "외계 세력에게서 더 많은 경험치를 얻습니다."));
        Research(3, ExpeditionSuccessUp, 3, Icon.Compass, ("Pathfinders", "길잡이 훈련"),
            ("Heroes on expeditions succeed more often.", "탐사에 나간 영웅의 성공률이 오릅니다."));
        Research(4, 5002, 1, Icon.Bullhorn, ("War Room", "작전실"), ("Take part in more rallies at once.", "동시에 더 많은 집결에 참여할 수 있습니다."));
        Research(4, ScanCostDown, 5, Icon.Radar, ("Resonant Scanner", "공명 스캐너"),
            ("The base's scanner needs less dimension energy.", "기지 스캐너에 필요한 차원 에너지가 줄어듭니다."));
        Research(5, 3001, 1, Icon.SwordCross, ("Common Doctrine", "공동 교리"), ("Members' ships hit harder.", "클랜원 함선의 공격력이 오릅니다."));
        Research(5, StorageUp, 10, Icon.Warehouse, ("Deep Vaults", "심층 저장고"),
            ("The base's storage holds more, and more can be kept each day.", "기지 저장고의 용량과 하루 보관량이 늘어납니다."));
        // Gives names and descriptions to the five buffs taken from ClanResearchBuffs. The buffs
        // passed to Research as plain numbers get no term in this class. {0} stays in the text as
        // the place for the value.
        Term($"buff_name_{InvestCostDown}", "Clan research investment cost", "클랜 연구 투자 비용");
        Term($"buff_desc_{InvestCostDown}", "Clan research investment cost -{0}%", "클랜 연구 투자 비용 -{0}%");
        Term($"buff_name_{ExpeditionTimeDown}", "Expedition time", "탐사 시간");
        Term($"buff_desc_{ExpeditionTimeDown}", "Expedition time -{0}%", "탐사 시간 -{0}%");
        Term($"buff_name_{ExpeditionSuccessUp}", "Expedition success", "탐사 성공률");
        Term($"buff_desc_{ExpeditionSuccessUp}", "Expedition success +{0}%", "탐사 성공률 +{0}%");
        Term($"buff_name_{ScanCostDown}", "Scanner energy needed", "스캐너 필요 에너지");
        Term($"buff_desc_{ScanCostDown}", "Scanner energy needed -{0}%", "스캐너 필요 에너지 -{0}%");
        Term($"buff_name_{StorageUp}", "Clan base storage", "클랜 기지 저장량");
        Term($"buff_desc_{StorageUp}", "Clan base storage +{0}%", "클랜 기지 저장량 +{0}%");
        Permissions();
        Emblems();
        Pictures();
        Ranking();
        Expeditions();
    }

    /// <summary>
    /// A research, numbered from 101 on. The first of each tier opens by itself; the others cost the clan's stock, more
    /// the higher the tier. Investments alternate between two of the member's resources, dearer ones for higher tiers.
    /// A new clan's stock is what its members put into the base research, which all of them pay in gold; the first tier's
    /// others cost just that much gold, so that the leader opens one as soon as the base is researched, however few
    /// invested, instead of waiting a week for the ranking's income.
    /// </summary>
    void Research(int tier, long buff, long step, Icon icon, Words name, Words description)
    {
        // Counts the table before this research is added, so the first id is 101. A research
        // without a buff has a single level, the others five.
        int id = FirstResearch + Tables.clanResearch.data.Count, levels = buff == 0 ? 1 : 5;
        // Must be asked before the row is added below, or the research would find itself and no
        // tier would have a first.
        bool first = !Tables.clanResearch.data.Exists(row => row.tier == tier);
        // Multiplies the investments that complete the base research by the price of one. For the
        // base itself there are no rows yet and the sum is 0, which does no harm since a first
        // research costs nothing.
        long baseStock = Tables.clanResearchLevel.data.Where(row => row.id == FirstResearch)
            .Sum(row => row.complete_count * row.cost_value1);
        // A first research is free. Others in tier 1 cost gold alone; metal joins from tier 2,
        // cosment from tier 3 and dark matter in tier 5. The second research of tier 3 costs
        // 60,000 gold, 60,000 metal and 6,000 cosment.
        Tables.clanResearch.data.Add(new()
        {
            id = id, tier = tier, max_level = levels, is_auto_start = first ? 1 : 0, type = buff == 0 ? 0 : 1, buff_id = buff,
            cost_gold = first ? 0 : tier == 1 ? baseStock : 20_000 * tier, cost_metal = first || tier == 1 ? 0 : 20_000 * tier,
            cost_cosment = first || tier < 3 ? 0 : 2_000 * tier, cost_dark = first || tier < 5 ? 0 : 500,
        });
        // The base research is matched first and names gold twice, so both kinds of investment are
        // paid in gold and the sum above can count on cost_value1.
        var (cheap, dear) = tier switch
        {
            1 when id == FirstResearch => (RESOURCE_TYPE.GOLD, RESOURCE_TYPE.GOLD),
            1 => (RESOURCE_TYPE.GOLD, RESOURCE_TYPE.METAL),
            2 or 3 => (RESOURCE_TYPE.METAL, RESOURCE_TYPE.COSMENT),
            _ => (RESOURCE_TYPE.COSMENT, RESOURCE_TYPE.DARK),
        };
        foreach (int level in Levels(levels))
        {
            // The price is reckoned in gold and then divided by each resource's weight, so a cost
            // of 1600 becomes 320 cosment or 64 dark matter. Division drops the remainder, and
            // Math.Max keeps the dearer price from reaching 0.
            long cost = Grow(400 * tier, 1.35, level);
            // Research 102 at level 3 gets idx 10203. The investments needed grow with level and
            // tier, from 10 at tier 1, level 1 to 34 at tier 5, level 5.
            Tables.clanResearchLevel.data.Add(new()
            {
                idx = 100 * id + level, id = id, level = level, contribution = 10 * tier, buff_value = step,
                complete_count = 4 + 4 * level + 2 * tier,
                cost_type1 = ClanResearchLevelDTO.CostTypeOf(cheap), cost_value1 = cost / Weight(cheap),
                cost_type2 = ClanResearchLevelDTO.CostTypeOf(dear), cost_value2 = Math.Max(1, cost / Weight(dear)),
            });
        }
        Describe("clan_research", id, name, description);
        Add(Make.Tile("ui_research", $"ico_clan_research_{id}", icon, Palette.Good));
    }

    /// <summary>What a unit of a resource weighs against gold in the clan's transfers.</summary>
    static long Weight(RESOURCE_TYPE type) => type switch { RESOURCE_TYPE.COSMENT => 5, RESOURCE_TYPE.DARK => 25, _ => 1 };

    void Permissions()
    {
        const long ChangeEmblem = 20004, ChangeVisibility = 20005, ChangeNotice = 20018;
        const long Invite = 20023, Accept = 20024, ChangeGrade = 20025, Deport = 20026, WithdrawBase = 20052, Distribute = 20102;
        (long Command, CLANMEMBER_GRADE Grade)[] rules =
        [
            (ChangeEmblem, CLANMEMBER_GRADE.G5), (ChangeVisibility, CLANMEMBER_GRADE.G5), (ChangeNotice, CLANMEMBER_GRADE.G4),
            (Invite, CLANMEMBER_GRADE.G3), (Accept, CLANMEMBER_GRADE.G4), (ChangeGrade, CLANMEMBER_GRADE.G4),
            (Deport, CLANMEMBER_GRADE.G4), (WithdrawBase, CLANMEMBER_GRADE.G5), (Distribute, CLANMEMBER_GRADE.G5),
        ];
        // id and type are the rule's place in the list counted from 1, so a new rule belongs at
        // the end; one put in between would shift the numbers of those after it.
        foreach (var (i, (command, grade)) in rules.Index())
            Tables.clanPermission.data.Add(new() { id = i + 1, category = 1, type = i + 1, grade = (long)grade,
                command_no = command });
    }

    /// <summary>The first icons and colours are free; the others cost more the further down the list they are.</summary>
    void Emblems()
    {
        foreach (var part in Enum.GetValues<EMBLEM_TYPE>())
        {
            bool isIcon = part is EMBLEM_TYPE.ICON1 or EMBLEM_TYPE.ICON2;
            var (count, free) = isIcon ? (Icons, FreeIcons) : (Colours, FreeColours);
            foreach (int id in Levels(count))
            {
                bool isFree = id <= free;
                // Prices rise by 50 after every four paid entries. Icons 31 to 34 cost 100, 35 to
                // 38 cost 150, 39 to 42 cost 200 and icon 43 costs 250; for colours the count
                // starts at 13. Free entries have 0 as both type and price.
                Tables.clanEmblem.data.Add(new()
                {
                    idx = 100 * (long)part + id, category = (long)part, id = id,
                    unlock_type = isFree ? 0 : BoughtWithCrystals, unlock_param = isFree ? 0 : 100 + 50 * ((id - free - 1) / 4),
                });
            }
        }
    }

    /// <summary>The clan base's button, built or to be built, and the flags that clans fly.</summary>
    void Pictures()
    {
        Add(Make.Glyph("clan_btn_vorhold", Icon.SpaceStation, Palette.Good));
        Add(Make.Glyph("clan_btn_vorhold2", Icon.HomePlus, Palette.Accent));
        (string Code, Icon Sign, Color Field, Color Band)[] flags =
        [
            ("NOVA", Icon.Star, Palette.Accent, Palette.Panel), ("RING", Icon.Orbit, Palette.Good, Palette.Space),
            ("COMET", Icon.Meteor, Palette.Orange, Palette.Panel), ("CROWN", Icon.Crown, Palette.Gold, Palette.Row),
            ("WING", Icon.Bird, Palette.Bad, Palette.Space), ("TIDE", Icon.Water, Palette.Accent, Palette.Good),
            ("FORGE", Icon.Hammer, Palette.Metal, Palette.Bad), ("EYE", Icon.Eye, Palette.Alien, Palette.Space),
        ];
        // Later shapes cover earlier ones: the field, the slanted band, the sign, and last the
        // frame, which runs along the field's edge and over the ends of the band.
        foreach (var (code, sign, field, band) in flags)
            Add(Make.Sprite($"FLAG_{code}", 96, 64, flag => flag
                .Rect(2, 2, 92, 60, Ink.Down(field, field.Mix(Palette.Space, 0.45f)), radius: 6)
                .Polygon(band.WithAlpha(0.75f), (2, 44), (94, 20), (94, 34), (2, 58))
                .Glyph(sign, 48, 32, 36, Color.White)
                .Rect(2, 2, 92, 60, Palette.Text.WithAlpha(0.5f), radius: 6, stroke: 2)));
    }

    /// <summary>A period's income for the clan's stock: one row for each of the top ranks, then bands of the others in percent.</summary>
    void Ranking()
    {
        const long TopRank = 0, Band = 1;
        // Names the resources once for the whole ranking. The reward rows below carry the same id
        // 1, and their first and second values are amounts of these two, in this order.
        Tables.clanFameRankType.data.Add(new() { id = 1, reward1_type = (long)RESOURCE_TYPE.GOLD,
            reward2_type = (long)RESOURCE_TYPE.METAL });
        (long Type, long Rank, long Gold, long Metal)[] rewards =
        [
            (TopRank, 1, 300_000, 200_000), (TopRank, 2, 200_000, 150_000), (TopRank, 3, 150_000, 100_000),
            (Band, 10, 100_000, 60_000), (Band, 30, 60_000, 40_000), (Band, 100, 30_000, 20_000),
        ];
        // For a top rank, rank is the place itself; for a band it is the upper end in percent. The
        // last band ends at 100, so no ranked clan is left out.
        foreach (var (type, rank, gold, metal) in rewards)
            Tables.clanFameRankReward.data.Add(new() { id = 1, rank_type = type, rank = rank, reward1_value = gold, reward2_value = metal });
    }

    void Expeditions()
    {
        // The difficulties end in a space so that they can stand directly before a place, as in
        // "Quiet Wreck Field".
        Words[] difficulties = [("Quiet ", "평온한 "), ("Uncharted ", "미지의 "), ("Perilous ", "위험한 ")];
        Words[] places = [("Wreck Field", "잔해 지대"), ("Ancient Ruins", "고대 유적")];
        foreach (int type in Levels(places.Length)) Term($"fed_explore_{type}", places[type - 1]);
        foreach (int difficulty in Levels(difficulties.Length))
        {
            Term($"fed_difficult_{difficulty}", difficulties[difficulty - 1]);
            // Members needed rise from 2 to 4 and req_stat from 10 to 30, while success_stat grows
            // with the square: 40, 160, 360. wait_time and wait_hours state the same hour twice
            // and must change together.
            Tables.expeditionDifficulty.data.Add(new()
            {
                difficulty = difficulty, join_member = 1 + difficulty, req_stat = 10 * difficulty,
                success_stat = 40 * difficulty * difficulty,
                wait_time = Hour, wait_hours = 1,
            });
            foreach (int type in Levels(places.Length)) Expedition(type, difficulty);
        }
    }

    void Expedition(int type, int difficulty)
    {
        // Place 2 at difficulty 3 gets 23, and its rewards 230 to 232. Both steps leave one digit,
        // so difficulties must stay below 10.
        long id = 10 * type + difficulty;
        // The place's number also serves as req_stat_type, so a new place brings a new stat type
        // with it. pick_weight falls from 3 to 1 as difficulty rises; a fourth difficulty would
        // get 0.
        Tables.expedition.data.Add(new()
        {
            id = id, type = type, req_stat_type = type, difficulty = difficulty, progress_time = 10 * Minute * difficulty,
            pick_weight = 4 - difficulty,
        });
        (long Outcome, long Item)[] rewards =
            [(FailureReward, ItemIds.HeroExp(1)), (SuccessReward, ItemIds.SupplyCrate), (BonusReward, ItemIds.DimensionEnergy)];
        // Each expedition gets one row per outcome, a failure included, and the quantity equals
        // the difficulty.
        foreach (var (outcome, item) in rewards)
        {
            Tables.expeditionReward.data.Add(new()
            {
                idx = 10 * id + outcome, expedition_id = id, reward_type = outcome, item_id = item, item_qty = difficulty,
            });
        }
    }
}
