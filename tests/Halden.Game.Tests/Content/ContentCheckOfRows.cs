/*
 * Checks the game tables against each other and against the client's terms and pictures. The
 * constructor mounts the baked content and stores freshly built tables in the client's data model,
 * so lookups run through the same helpers that the client uses. Columns flattens the tables into
 * values keyed by "table.column", which the checks of ids and of term families then query. Those
 * bulk checks gather their findings in Errors, while narrower rules assert directly. Tests that
 * depend on the language set it before they read a text.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Halden.Client;
using Halden.Content;
using Halden.Engine;
using Halden.Shared;
using Halden.Shared.GameData;
using static Halden.Shared.Constant;

namespace Halden.Game.Tests;

/// <summary>Proves that whatever a table row names exists: other rows, terms and pictures.</summary>
public sealed class ContentCheckOfRows : ClientTest
{
    readonly GameTables tables;
    readonly TermModel terms;

    /// <summary>
    /// Mount brings the terms and sprites but not the tables, so these are stored afterwards.
    /// </summary>
    public ContentCheckOfRows()
    {
        Baked.Mount();
        (tables, terms) = (GameDataModel.instance, TermModel.instance);
        foreach (var table in TableSet.Build().All) tables.Store(table.name, table);
    }

    [Fact]
    public void EveryIdThatARowNamesExists()
    {
        // A pattern over "table.column", and the columns whose values it may hold.
        (string From, string To)[] references =
        [
            (@"\.(item_id|box_id|price_item_id|cost_item\d_id|req_item)$", "item.id"),
            (@"\.(req_bl_id\d|building_id)$", "building.id"),
            (@"\.(req_rs_id\d|unlock_tech)$|^researchLevel\.id$", "research.id"),
            (@"\.req_policy_id$", "policyLevel.id"),
            (@"^mission\.req_id$", "mission.id"),
            (@"^mission(Daily|Bonus|Novice)?\.(id|group_id|req_group_id)$", "missionReward.id"),
            (@"\.(parts\d_id|merge_id)$", "tronParts.id"),
            (@"^tronParts\.id$", "item.id"),
            (@"\.event_id$", "eventMain.event_id"),
            (@"\.package_id$", "package.package_id"),
            (@"\.expedition_id$", "expedition.id"),
            (@"^expedition\.difficulty$", "expeditionDifficulty.difficulty"),
            (@"^achievement(Level|Reward)\.id$", "achievement.id"),
            (@"^clanResearchLevel\.id$", "clanResearch.id"),
            (@"^shipLevel\.id$", "ship.id"),
            (@"^flagShip(Level|Promotion)\.id$", "flagShip.id"),
            (@"^flagShip\.ability\d_id$|^flagShipAbilityLevel\.id$", "flagShipAbility.id"),
            (@"^heroSpecial\.skill\d_id$|^heroSkillBattle\.id$", "heroSkill.id"),
            (@"\.(child_\d_npc_id|npc_id|fleet_id|assault_id|outpost_m(in|ax)|revenge_ship_id)$|^alienImg\.id$", "alienNpc.id"),
            (@"^(ship|flagShip)\.id$|^alienNpc\.ship_id$", "shipAsset.id"),
            (@"^alienNpc\.formation$", "formation.id"),
            (@"^alienNpc\.npc_hero_id$", "heroSpecial.id"),
            (@"^heroSpecial\.tier$", "heroTier.tier"),
            (@"^heroTier\.max_level$", "heroSkillLevel.level"),
            (@"^flagShipTier\.max_level$", "flagShipLevel.level"),
            (@"^equipBase\.tier$|^equipPromotion\.id$|^equipOptionGroup\.id$", "equipTier.tier"),
            (@"^equipBase\.option_group$", "equipOptionGroup.id"), (@"^equipUnique\.base_id$", "equipBase.id"),
            (@"^equipUnique\.option_id\d$", "equipOption.id"), (@"^equipTier\.max_level$", "equipLevel.level"),
        ];
        // Holds the whole-number columns under keys such as "mission.req_id". A key without values
        // gives an empty sequence rather than an exception.
        var columns = Columns();
        // Tries each pattern on every column and subtracts the target's ids, which also removes
        // repeats. For instance, missionDaily.group_id matches the pattern for missionReward.id,
        // so a group without a reward row is reported. Zero and negative values name nothing.
        // Resource numbers up to CONTRIBUTE pass as items, since they need no row in the item
        // table.
        Errors.AddRange(from reference in references
            from column in columns
            where Regex.IsMatch(column.Key, reference.From)
            from id in column.Except(columns[reference.To])
            where id > 0 && !(reference.To == "item.id" && id <= (long)RESOURCE_TYPE.CONTRIBUTE)
            select $"{column.Key} names {id}, which is no {reference.To}");
        // Buffs are checked by their description: a buff counts as known if the term buff_desc_
        // with its number exists. Unlike above, negative ids are checked too.
        Errors.AddRange(columns.Where(column => column.Key.EndsWith(".buff_id")).SelectMany(column => column).Distinct()
            .Where(id => id != 0 && !terms.HasTerm($"buff_desc_{id}")).Select(id => $"There is no buff {id}"));
        // These columns must hold each id once, or a row could not be told from another by its id.
        foreach (string key in (string[])["item.id", "product.id", "research.id", "policyLevel.id", "missionReward.id"])
            Assert.Distinct(columns[key]);
    }

    /// <summary>
    /// Each family pairs a column with one or more term prefixes, parted by spaces. A building with
    /// id 5 therefore needs bl_name_5, bl_desc_5 and bl_info_5.
    /// </summary>
    [Fact]
    public void EveryRowHasItsTexts()
    {
        (string Column, string Prefixes)[] families =
        [
            ("building.id", "bl_name_ bl_desc_ bl_info_"), ("building.buff_id", "policy_bonus_buff_"),
            ("research.id", "research_name_ research_desc_"), ("research.category", "research_category_name_"),
            ("policy.category", "policy_category_ policy_desc_"), ("policyLevel.id", "policy_name_"),
            ("fame.tier", "fame_tier_"), ("fame.rank", "rom_num_"), ("missionNovice.group_id", "mission_group_desc_"),
            ("tron.id", "tron_name_"), ("tronBuff.id", "tron_buff_desc_"),
            ("achievement.id", "achievement_name_ achievement_desc_"),
            ("clanResearch.id", "clan_research_name_ clan_research_desc_"), ("package.package_id", "package_name_ package_desc_"),
            ("ship.id", "ship_name_"), ("flagShip.id", "ship_name_"), ("formation.id", "formation_name_ formation_desc_"),
            ("heroSkill.id", "skill_name_ skill_desc_"), ("worldObject.id", "galaxy_object_name_"),
            ("worldObject.grade", "galaxy_resource_nc_grade_"), ("alienImg.id", "npc_name_"), ("council.id", "bl_council_"),
            ("ship.type", "ship_type_ ship_type_desc_"), ("ship.ship_size", "ship_size_"), ("flagShip.type", "flagship_type_"),
            ("flagShipAbility.id", "flagship_skill_name_ flagship_skill_desc_"), ("heroSpecial.id", "hero_name_"),
            ("equipBase.id", "equip_name_ equip_desc_"), ("equipUnique.id", "equip_name_ equip_desc_"),
        ];
        var columns = Columns();
        Errors.AddRange(from family in families
            from prefix in family.Prefixes.Split(' ')
            from id in columns[family.Column].Distinct()
            where !terms.HasTerm(prefix + id)
            select $"The term {prefix}{id} is missing");

        // Texts that are put together from several terms or values can fail even when each term
        // exists. A brace left in the result means a placeholder was not filled, and an empty
        // result is refused as well.
        var composed = tables.item.data.SelectMany(item => new[] { terms.getItemName(item.id), terms.getItemDesc(item.id) })
            .Concat(Missions.SelectMany(mission => new[] { mission.GetText(false), mission.GetText(true) }))
            .Concat(tables.heroSkill.data.Select(skill => terms.GetHeroSkillDesc(skill.id, 1)));
        Assert.All(composed, text => Assert.Matches("^[^{}]+$", text));
        // The info text must have as many opening brackets as the building has base values to show
        // at level 1: three values, three brackets. Without level data or values, one bracket is
        // expected.
        Assert.All(Enum.GetValues<BUILDING_LIST>(), building => Assert.Equal(
            tables.GetBuildingLevelData(building)?.GetUIBaseValues(1)?.Count ?? 1,
            terms.getBuildingInfo((long)building).Count('[')));
    }

    /// <summary>
    /// A novice task that reads like a main or daily mission looks like the same mission twice, on the HUD and in the novice
    /// list at once.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void NoNoviceTaskReadsLikeAnotherMission(SystemLanguage language)
    {
        App.instance.config.langType = language;
        // The main and daily missions form one set to compare with. The novice tasks must also
        // differ among themselves, which is checked first.
        var others = tables.mission.data.Concat(tables.missionDaily.data).Select(row => row.GetText(true)).ToHashSet();
        var novices = tables.missionNovice.data.Select(row => row.GetText(true)).ToList();
        Assert.Distinct(novices);
        Assert.Equal([], novices.Where(others.Contains));
    }

    /// <summary>
    /// Missions, events and achievements call every roaming foe a raider fleet: foes of a few levels named so would send a
    /// newcomer after fleets far above the level that his mission asks for.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "raider")]
    [InlineData(SystemLanguage.Korean, "약탈")]
    public void NoFoeBearsTheNameThatMissionsGiveThemAll(SystemLanguage language, string word)
    {
        App.instance.config.langType = language;
        // Proves that the missions really use this word in this language. If their wording
        // changed, the check on the names would otherwise go on passing without meaning anything.
        Assert.Contains(tables.mission.data, row => row.GetText(true).Contains(word, StringComparison.OrdinalIgnoreCase));
        // Foes without a name term of their own are passed over, and the check that follows makes
        // sure that some names remain.
        var names = tables.alienNpc.data.Select(foe => $"npc_name_{foe.id}").Where(key => terms.HasTerm(key))
            .Select(key => terms.getTerm(key)).Distinct().ToList();
        Assert.NotEmpty(names);
        Assert.Equal([], names.Where(name => name.Contains(word, StringComparison.OrdinalIgnoreCase)));
    }

    /// <summary>A timed item's name gives its time in the words of its description, not in the capitals of its badge.</summary>
    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Korean)]
    public void ATimedItemsNameGivesItsTimeAsItsDescriptionDoes(SystemLanguage language)
    {
        App.instance.config.langType = language;
        // Chooses items whose description contains their time in the long format, trimmed because
        // surrounding spaces are not part of the wording. Timed items that don't state it are left
        // out.
        var timed = tables.item.data.Where(item => item.time_param > 0
            && terms.getItemDesc(item.id).Contains(Common.GetTimeStringFormat(item.time_param, false).Trim())).ToList();
        // Guards the selection: the shield is known to belong here, so a change of format that
        // emptied the list would fail rather than pass.
        Assert.Contains(timed, item => item.id == ItemIds.Shield);
        Assert.All(timed, item =>
            Assert.DoesNotContain(Common.GetTimeUnitOmitFormat(item.time_param), terms.getItemName(item.id)));
    }

    /// <summary>
    /// A battle skill is described in a whole sentence at every level, as the others beside it in the hero's screens are,
    /// and a value that carries its own minus is never followed by a word that says it falls.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, @"\.$", @"-[\d.]+% (less|lower)|lose -")]
    [InlineData(SystemLanguage.Korean, @"니다\.$", @"-[\d.]+%\S* (감소|줄어)")]
    public void BattleSkillsAreDescribedInWholeSentences(SystemLanguage language, string ending, string signTwice)
    {
        App.instance.config.langType = language;
        // Takes each skill at level 1 and level 10, so that both a low and a high value are put
        // into the sentence.
        var texts = tables.heroSkill.data.Where(skill => skill.category == (long)SKILL_CATEGORY.BATTLE)
            .SelectMany(skill => new[] { 1L, 10 }.Select(level => terms.GetHeroSkillDesc(skill.id, level))).ToList();
        // Makes sure that at least one text carries a negative value, as the last check needs one
        // to be of use. It refuses wordings such as "-51% less" or "lose -51%", which state the
        // fall twice.
        Assert.Contains(texts, text => text.Contains("-51%"));
        Assert.All(texts, text => Assert.Matches(ending, text));
        Assert.All(texts, text => Assert.DoesNotMatch(signTwice, text));
    }
    [Fact]
    public void EveryRowHasItsPictures()
    {
        foreach (var item in tables.item.data)
        {
            Need(item.id, ResourceUtil.GetItemIco(item.id), ResourceUtil.GetItemBg(item.id));
            // A unit_type of 0 means the item shows no unit, so no picture is asked for.
            if (item.unit_type != 0) Need(item.id, ResourceUtil.GetItemUnit(item.id));
        }
        // Steps through the enum by number, so each value from CRYSTAL to EXP must have both
        // icons.
        for (var type = RESOURCE_TYPE.CRYSTAL; type <= RESOURCE_TYPE.EXP; type++)
            Need(type, ResourceUtil.GetItemIco((long)type), ResourceUtil.GetResourceItemIco(type));
        foreach (var row in tables.research.data)
            Need(row.name, ResourceUtil.GetResearchIco(row.image), ResourceUtil.GetResearchBg(row.category));
        foreach (var row in tables.policyLevel.data)
        {
            // Policy pictures are numbered by pair and side, two categories to a pair. Category 1
            // gives pair 1, side 1; category 2 gives pair 1, side 2; category 3 gives pair 2, side
            // 1.
            long pair = (row.category + 1) / 2, side = 2 - row.category % 2;
            Need(row.icon, ResourceUtil.GetPolicyIco(row.id), ResourceUtil.GetPolicyImg(pair, side),
                ResourceUtil.GetPolicyBg(pair, side));
        }
        foreach (var row in Missions) Need(row.icon, ResourceUtil.GetMissionIco(row.icon));
        foreach (var row in tables.fame.data) Need($"fame {row.idx}", ResourceUtil.GetFameRankingIco(row.tier, row.rank));
        foreach (var row in tables.tron.data) Need(row.skin_asset, ResourceUtil.GetTronIco(row.id));
        foreach (var row in tables.shipAsset.data) Need(row.icon, ResourceUtil.GetShipIco(row.id, row.tier));
        foreach (var row in tables.heroSkill.data) Need($"skill {row.id}", ResourceUtil.GetSkillIco(row.id));
        foreach (var row in tables.flagShip.data)
        {
            Need(row.id, ResourceUtil.GetFlagShipTypeIco(row.type),
                ResourceUtil.GetFlagShipSkillIco(row.ability1_id), ResourceUtil.GetFlagShipSkillIco(row.ability2_id));
        }
        foreach (var row in tables.alienImg.data)
        {
            // Each picture row must have a foe with the same id, from which the portrait is taken.
            var npc = tables.GetAlienNpcInfo(row.id)!;
            Need(row.id, ResourceUtil.GetNpcIco(npc.portrait_asset), ResourceUtil.GetOutpostIco(npc.portrait_asset));
            // A wanted foe is shown by a bounty icon; the others need a centre and a left image
            // instead.
            if (npc.category == FleetIds.Wanted) Need(row.id, ResourceUtil.GetBountyNpcIco(row.img_center));
            else Need(row.id, ResourceUtil.GetNpcImg(true, row.img_center), ResourceUtil.GetNpcImg(false, row.img_left));
        }

        // Reports one line for the owner however many of its pictures are null, and lets the loop
        // go on to the next row.
        void Need(object owner, params Texture?[] pictures)
        {
            if (pictures.Contains(null)) Errors.Add($"{owner} lacks a picture");
        }
    }

    /// <summary>The sprites that the screens look up by a row's number or by a kind: a research tree, a tier, a button.</summary>
    [Fact]
    public void EverySpriteThatARowOrAKindNamesIsBaked()
    {
        // Heroes, ships and flagships take their tier sprites from the same two families, so the
        // tiers and tier colours used by the three tables are gathered first.
        IEnumerable<long> tiers = [.. tables.heroTier.data.Select(row => row.tier),
            .. tables.shipLevel.data.Select(row => row.tier_color), .. tables.flagShipTier.data.Select(row => row.tier_color)];
        // Collects the names through the client's own helpers, so a change to how a name is formed
        // is covered too. A hero state whose name is empty shows no sprite and is left out.
        string[] names =
        [
            .. tables.research.data.Select(row => ResourceUtil.GetResearchCategorySpr(row.category)),
            .. tiers.SelectMany(tier => new[] { ResourceUtil.GetShipTierSprite(tier), ResourceUtil.GetGradeSprite(tier) }),
            .. tables.council.data.Select(row => ResourceUtil.GetCouncilIconSpriteName(row.id)),
            .. Enum.GetValues<ResourceUtil.BUTTON_TYPE>().Select(ResourceUtil.GetBuildingPopupButtonSprite),
            .. Enum.GetValues<RESOURCE_TYPE>().SelectMany(type =>
                new[] { ResourceUtil.GetResourceSprite(type), ResourceUtil.GetPriceSprite(type) }),
            .. Enum.GetValues<HERO_USING_STATE>().Select(ResourceUtil.GetHeroStateSprite).Where(name => name != ""),
        ];
        Assert.Equal([], names.Distinct().Where(name => Sprites.Lookup(name) == null));
    }

    /// <summary>
    /// The item ids are listed by hand, so an item that a screen newly offers has to be added here.
    /// A missing product yields null, and null &gt; 0 is false, so it fails just as a price of zero
    /// does.
    /// </summary>
    [Fact]
    public void WhatTheScreensOfferToBuyIsOnSale() => Assert.All(
        [41001, 42001, 43001, 44001, 45001, 46001, 47001, 48001, 72001, 73001, 74001, 78001, 81001, 81002, 82001, 132001],
        (long item) => Assert.True(tables.GetItemProductDTO(item)?.price_value > 0));

    /// <summary>
    /// Each kind of equipment comes in every tier, found by its key; a unique piece's options stand within their range, and
    /// enchanting runs from level 1, each level no likelier to succeed than the one before.
    /// </summary>
    [Fact]
    public void EquipmentComesInEveryTierAndItsNumbersHoldTogether()
    {
        var tiers = tables.equipTier.data.Select(tier => tier.tier).ToList();
        // The tiers must run from 1 to the top without a gap and in that order, because the list
        // is compared as a sequence here and again for each kind of equipment.
        Assert.Equal(Enumerable.Range(1, FleetIds.TopTier).Select(tier => (long)tier), tiers);
        Assert.All(tables.equipType.data, kind =>
        {
            // Requires the very same row, not an equal one. If two rows shared a category and
            // type, the lookup could return only one of them and the other would fail.
            Assert.Same(kind, tables.GetEquipType(kind.category, kind.type));
            Assert.Equal(tiers, tables.equipBase.data.Where(piece => (piece.category, piece.type) == (kind.category, kind.type))
                .Select(piece => tables.GetEquipBase(piece.id)!.tier));
        });
        // Both ends of an option's range are allowed. An option id without a row ends in an
        // exception and so fails the test too.
        Assert.All(tables.equipUnique.data, unique => Assert.All(
            new[] { (unique.option_id1, unique.option_value1), (unique.option_id2, unique.option_value2),
                (unique.option_id3, unique.option_value3) },
            option => Assert.InRange(option.Item2, tables.GetEquipOption(option.Item1)!.min_value,
                tables.GetEquipOption(option.Item1)!.max_value)));
        var levels = tables.equipLevel.data;
        Assert.Equal(Enumerable.Range(1, levels.Count).Select(level => (long)level), levels.Select(level => level.level));
        // Comparing the rates with their own descending order proves that they never rise: 100,
        // 90, 90 passes, while 90, 95 fails.
        Assert.Equal(levels.Select(level => level.enchant_rate).OrderDescending(), levels.Select(level => level.enchant_rate));
    }

    [Fact]
    public void TheResearchTreesCanDrawEveryRequirement() => Assert.All(tables.research.data, topic =>
    {
        // The topic itself is the one match, so a second topic in the same place of the same tree
        // fails.
        Assert.Single(tables.research.data, other => other.category == topic.category && other.order == topic.order);
        var (slot, row) = PlaceOf(topic);
        // A topic whose first level requires no other must stand in row 1. Otherwise its first
        // requirement must stand one row higher, in the same slot or in slot 2: a topic in slot 3,
        // row 4 needs its parent in row 3, slot 3 or 2.
        if (tables.GetResearchInfo(tables.GetResearchLevelInfo(topic.id, 1)!.req_rs_id1) is not { } parent) Assert.Equal(1, row);
        else Assert.True(PlaceOf(parent) == (slot, row - 1) || PlaceOf(parent) == (2, row - 1));

        // The order is a text with one digit for the slot, one separating character that is
        // ignored, and the row, which may have several digits: after a slot of 2 and the
        // separator, 13 is read as row 13.
        static (int Slot, int Row) PlaceOf(ResearchDTO.ResearchListDTO topic) =>
            (topic.order[0] - '0', int.Parse(topic.order[2..]));
    });

    /// <summary>
    /// Joins the four mission tables through their common base type, so the checks of texts and
    /// icons cover them alike.
    /// </summary>
    IEnumerable<BaseMissionListDTO> Missions =>
        [.. tables.mission.data, .. tables.missionDaily.data, .. tables.missionBonus.data, .. tables.missionNovice.data];

    /// <summary>The values of every whole-number column, by "table.column".</summary>
    ILookup<string, long> Columns() => (from table in tables.All
        from row in (table.GetType().GetField("data")?.GetValue(table) as IList)?.Cast<object>() ?? []
        from field in row.GetType().GetFields()
        where field.FieldType == typeof(long) || field.FieldType == typeof(int)
        select (Column: $"{table.name}.{field.Name}", Value: Convert.ToInt64(field.GetValue(row))))
        .ToLookup(cell => cell.Column, cell => cell.Value);
}
