/*
 * Builds the enemy fleets and the tables that refer to them: bounties, campaigns, scanned aliens,
 * portraits and drops. Fill reaches Fleet directly for roaming fleets and outposts, and through
 * Bounty, Campaign and ScannedAliens for the rest. Fleet turns a level into a strength, has Squads
 * divide it into ships, then adds the rows, names and loot. Other tables point to a fleet by the
 * id that Npc makes from its category and number, so a number in use must belong to a fleet that
 * Fill adds.
 */
using Halden.Shared.GameData;
using static Halden.Content.FleetIds;
using Squad = Halden.Shared.GameData.AlienNpcDTO.AlienNpcListDTO;

namespace Halden.Content;

/// <summary>The hostile fleets: the Vael who roam the galaxy, their outposts and assaults, and the wanted captains.</summary>
sealed class NpcRows : TableArea
{
    /// <summary>
    /// Six levels share a ship tier: 1 to 6 are tier 1, 7 to 12 tier 2. Fleet and Squads both
    /// derive the tier from this, so that the recommended power matches the ships.
    /// </summary>
    const int LevelsPerTier = 6, Outposts = 10;
    /// <summary>
    /// A drop rate in percent, and also the sum against which each group is rolled.
    /// </summary>
    const long Certain = 100;

    /// <summary>The level from which each class sails with a fleet.</summary>
    static readonly int[] ClassLevels = [1, 2, 4, 7];

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<NpcRows>();

    /// <summary>A fleet's strength in first-tier frigates: from a handful to more than the largest fleet of a player.</summary>
    static double Strength(int level) => 12 * Math.Pow(level, 0.75) * Math.Pow(1.125, level - 1);

    protected override void Fill()
    {
        Words[] ranks =
        [
            ("Vael Scouts", "바엘 정찰대"), ("Vael Foragers", "바엘 채집대"), ("Vael Marauders", "바엘 습격대"), ("Vael Hunters", "바엘 사냥대"),
            ("Vael Swarm", "바엘 군집"), ("Vael Reavers", "바엘 파괴대"), ("Vael Warbrood", "바엘 전투 군단"), ("Vael Devourers", "바엘 포식대"),
            ("Vael Royal Guard", "바엘 근위대"), ("Vael Doomswarm", "바엘 종말 군단"),
        ];
        // Each name serves three levels, so the ten names reach level 30; a higher TopNpcLevel
        // would index past the array. The image is the number of classes unlocked: 1 at level 1, 2
        // from level 2, 3 from level 4 and 4 from level 7.
        foreach (var level in Levels(TopNpcLevel))
            Fleet(Roaming, level, level, ranks[(level - 1) / 3], image: ClassLevels.Count(first => first <= level));

        Bounty(1, 1102, hero: 0, ("Rook the Scavenger", "고철 사냥꾼 루크"));
        Bounty(2, 1101, hero: 2, ("Two-Coin Marla", "동전 두 닢 말라"));
        Bounty(3, 1105, hero: 7, ("The Pale Courier", "창백한 전령"));
        Bounty(4, 1102, hero: 5, ("Baron Slag", "슬래그 남작"));
        Bounty(5, 1106, hero: 11, ("Deadeye Corvin", "명사수 코빈"));
        Bounty(6, 1103, hero: 10, ("Mother Rust", "러스트 대모"));
        Bounty(7, 1104, hero: 14, ("The Hollow Prophet", "공허의 예언자"));
        Bounty(8, 1107, hero: 16, ("Admiral Noctis", "녹티스 제독"));

        // Grades 1 to 10 become levels 2, 5, 8 and so on up to 29. The campaigns refer to these
        // grades by number.
        foreach (var grade in Levels(Outposts))
            Fleet(Outpost, grade, 3 * grade - 1, ("Vael Outpost", "바엘 전초기지"), image: 5, AlienHive, hero: grade < 3 ? 0 : 5);
        Campaign(1, level: 20, firstOutpost: 1, ("Suppression", "소탕전"), ("Vael Brood Mother", "바엘 군락 모함"));
        Campaign(2, level: TopNpcLevel, firstOutpost: 4, ("Invasion", "대침공"), ("Vael Matriarch", "바엘 메이트리아크"));
        Words[] scanned = [("Vael Stragglers", "바엘 낙오대"), ("Vael Nest Guard", "바엘 둥지 수비대"), ("Vael Warhost", "바엘 전쟁 군단")];
        // Difficulties start at 2, because the first campaign already holds difficulty 1 of the
        // same type.
        foreach (var (index, name) in scanned.Index()) ScannedAliens(index + 2, name);
    }

    /// <summary>The aliens that a clan base's scanner calls, each difficulty earned by beating the one below it.</summary>
    void ScannedAliens(int difficulty, Words name)
    {
        const int FirstId = 100;
        // Numbers 102 to 104 keep these fleets and their level rows apart from campaigns 1 and 2,
        // which use the same category and table. Their levels are 22, 26 and 30.
        var assault = Fleet(Assault, FirstId + difficulty, level: 14 + 4 * difficulty, name, image: 6, AlienMothership, hero: 13);
        Tables.alienLevel.data.Add(new()
        {
            id = FirstId + difficulty, type = 1, difficulty = difficulty, assault_id = assault.id, assault_hp = 100,
        });
        Term($"alien_level_name_{FirstId + difficulty}", name);
        Term($"alien_level_desc_{FirstId + difficulty}", ("Called by your clan base's scanner. Defeat them together.",
            "클랜 기지 스캐너가 불러낸 외계 세력입니다. 함께 물리치세요."));
    }

    void Bounty(int grade, long flagship, long hero, Words name)
    {
        // Grade 1 would come to level 0, so it is raised to 1; grade 2 is level 4 and grade 8 is
        // level 28.
        var fleet = Fleet(Wanted, grade, level: Math.Max(1, 4 * grade - 4), name, image: grade, flagship, hero);
        Tables.bounty.data.Add(new()
        {
            id = grade, grade = grade, fleet_id = fleet.id, item_id = ItemIds.BountySearch, duration = Hour,
        });
    }

    void Campaign(int id, int level, int firstOutpost, Words name, Words mothership)
    {
        var assault = Fleet(Assault, id, level, mothership, image: 6, AlienMothership, hero: 13);
        Tables.alien.data.Add(new()
        {
            id = id, max_spawn = 1, time = 2 * Hour, comment_hour = 2, scan_energy = 10, cool_time = 10 * Minute,
            outpost_max_target = 3, refresh_time = 10 * Minute, rally_max = 5, rally_wait_time = 5 * Minute,
        });
        // The outposts span seven grades, 1 to 7 for the first campaign and 4 to 10 for the
        // second, so firstOutpost can't exceed Outposts - 6. The revenge fleet is the roaming one
        // of half the campaign's level.
        Tables.alienLevel.data.Add(new()
        {
            id = id, type = id, difficulty = id, outpost_qty = 6,
            outpost_min = Npc(Outpost, firstOutpost), outpost_max = Npc(Outpost, firstOutpost + 6),
            assault_id = assault.id, assault_hp = 100, revenge_ship_id = Npc(Roaming, level / 2),
        });
        Tables.alienReward.data.Add(new()
        {
            idx = id, id = id, category = Assault, ratio = Certain, reward_type = (long)Shared.Constant.RESOURCE_TYPE.ITEM,
            item_id = ItemIds.SupplyCrate, reward_value = 3 * id,
        });
        Term($"alien_level_name_{id}", name);
        Term($"alien_level_desc_{id}", ("A brood of the swarm. Clans hunt it together.", "바엘 군락입니다. 클랜이 함께 사냥합니다."));
    }

    /// <summary>Adds a fleet whose own row is its heaviest squad, with a child row for each of the others.</summary>
    Squad Fleet(long category, int number, int level, Words name, long image, long flagship = 0, long hero = 0)
    {
        long id = Npc(category, number);
        // The category scales the strength alone, while the level still sets tier, experience and
        // loot. An assault of level 20 is thus three times as strong as a roaming fleet of that
        // level.
        var strength = Strength(level) * category switch { Wanted => 1.15, Assault => 3, _ => 1 };
        var squads = Squads(level, strength, flagship, pirates: category == Wanted);
        var lead = squads[0];
        // The lead takes the fleet's own id and the others id * 100 + index, in the Escort
        // category. The ids must be set here before Child reads them. The lead is in the table
        // from now on, and the assignments after the loop still reach it because the row is an
        // object.
        foreach (var (index, squad) in squads.Index())
        {
            (squad.id, squad.category, squad.level) = index == 0 ? (id, category, level) : (id * 100 + index, Escort, level);
            Tables.alienNpc.data.Add(squad);
        }
        (lead.child_1_npc_id, lead.child_2_npc_id, lead.child_3_npc_id, lead.child_4_npc_id) =
            (Child(1), Child(2), Child(3), Child(4));
        (lead.formation, lead.npc_hero_id, lead.drop_item) = (FirstFormation, hero, id);
        (lead.exp, lead.hero_exp) = (Round(30 * Math.Pow(level, 1.3)), Round(50 * Math.Pow(level, 1.2)));
        lead.stamina = category == Roaming ? 5 : 10;
        lead.recommend_power = 2 * Hulls.Power(strength, tier: 1 + (level - 1) / LevelsPerTier);
        lead.portrait_asset = category == Wanted ? $"npc_wanted_{image}" : $"npc_alien_{image}";

        // The side images are the two below the centre one, held at 1: image 6 is flanked by 5 and
        // 4, image 1 by itself.
        Tables.alienImg.data.Add(new()
        {
            id = id, img_center = image, img_left = Math.Max(1, image - 1), img_right = Math.Max(1, image - 2),
        });
        Term($"npc_name_{id}", name);
        Term($"npc_desc_{id}", category switch
        {
            Roaming => ("A Vael fleet that preys on the trade lanes. Defeat it for loot and experience, and to take on the next level.",
                "교역로를 노리는 바엘 함대입니다. 격파하면 전리품과 경험치를 얻고 다음 레벨에 도전할 수 있습니다."),
            Wanted => ("An outlaw with a price on their head. Your fleet jumps straight into the battle, and you command it yourself.",
                "현상금이 걸린 무법자입니다. 함대가 곧바로 전장에 진입하며, 전투를 직접 지휘합니다."),
            _ => ("A stronghold of the Vael invasion.", "바엘 침공군의 거점입니다."),
        });
        Drops(id, level, special: category != Roaming);
        return lead;

        // A missing squad gives 0. There are four child columns, so a fifth escort would get a row
        // that its lead doesn't link to.
        long Child(int index) => squads.ElementAtOrDefault(index)?.id ?? 0;
    }

    /// <summary>
    /// Divides the strength evenly among the classes that the level allows, after a flagship has
    /// taken its 30 percent. The classes are reversed and the flagship goes in front, because Fleet
    /// takes the first squad as the lead.
    /// </summary>
    static List<Squad> Squads(int level, double strength, long flagship, bool pirates)
    {
        const double FlagshipShare = 0.3;
        long tier = 1 + (level - 1) / LevelsPerTier;

        // A captain's gang has every class from the start, so that a first battle shows them all.
        var classes = Hulls.Classes.Where((_, i) => pirates || ClassLevels[i] <= level).Reverse().ToList();
        var share = strength * (flagship == 0 ? 1 : 1 - FlagshipShare) / classes.Count;
        var squads = classes.ConvertAll(hull =>
        {
            var each = Hulls.Strength(hull, tier);
            return Ships(pirates ? Ship(hull.Type) : AlienShip(hull.Type), tier, (long)Math.Ceiling(share / each), each, share);
        });
        // The count is fixed at one ship of tier 1, so the percentage alone carries the flagship's
        // share and, unlike that of the other squads, isn't bound to stay within 100.
        if (flagship != 0) squads.Insert(0, Ships(flagship, tier: 1, ships: 1, Hulls.CapitalSize, strength * FlagshipShare));
        return squads;

        // The factors make up for whole ships, so that strength rises without steps.
        static Squad Ships(long ship, long tier, long ships, double each, double strength)
        {
            // The ship count was rounded up, so the percentage takes back the excess: a share of
            // 10 in ships worth 4 each gives 3 ships at 83 percent.
            long percent = (long)Math.Round(100 * strength / (ships * each));
            return new() { ship_id = ship, tier = tier, ship_qty = ships, dmg_factor = percent, dur_factor = percent };
        }
    }

    /// <summary>Each group is rolled once: a row wins with its rate out of the group's sum, and the rest is a blank.</summary>
    void Drops(long npc, int level, bool special)
    {
        // Items grow a size every eight levels, and in between the count climbs from 1 to 4. Level
        // 8 drops four of size 1, level 9 one of size 2 and level 12 two of size 2.
        int size = 1 + (level - 1) / 8;
        long count = 1 + (level - 1) % 8 / 2;
        (long Group, long Item, long Count, long Rate)[] drops =
        [
            (1, ItemIds.Gold(size), count, Certain),
            (2, ItemIds.Metal(size), count, Certain),
            (3, ItemIds.SpeedUp(size), 1, 40), (3, ItemIds.HeroExp(size), 1, 30), (3, ItemIds.FlagshipExp(size), 1, 30),
            (4, ItemIds.FlagshipPart(1 + level % 3), 1, special ? 60 : 15), (4, ItemIds.AbilityModule, 1, special ? 40 : 15),
            (5, special ? ItemIds.Crystals(1 + size / 2) : ItemIds.BountySearch, 1, special ? Certain : 20),
        ];
        // The rates of a group may add up to 100 at most, since idgrp_sum is fixed at that. Group
        // 3 reaches it and so always pays; group 4 does for special fleets, but leaves a roaming
        // one a 70 percent blank.
        foreach (var drop in drops)
        {
            Tables.npcDropItem.data.Add(new NpcDropItemDTO.NpcDropItemListDTO
            {
                idx = Tables.npcDropItem.data.Count + 1, npc_id = npc, group = drop.Group, item_id = drop.Item,
                item_count = drop.Count,
                drop_rate = drop.Rate, idgrp_sum = Certain,
            });
        }
    }
}
