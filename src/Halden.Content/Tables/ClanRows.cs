using Halden.Shared.Clan;
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>Clan research, permissions, emblems, ranking rewards and expeditions.</summary>
sealed class ClanRows : TableArea
{
    const long BoughtWithCrystals = 3, FailureReward = 0, SuccessReward = 1, BonusReward = 2;
    const int EmblemChoices = 8, FreeEmblemChoices = 6;

    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<ClanRows>();

    protected override void Fill()
    {
        Research(1, 0, 0, Icon.SpaceStation, ("Clan Base", "클랜 기지"), ("Lets the clan build its base.", "클랜 기지를 건설할 수 있습니다."));
        Research(1, 2001, 1, Icon.Crane, ("Shared Blueprints", "설계 공유"), ("Members build faster.", "클랜원의 건설이 빨라집니다."));
        Research(2, 4015, 2, Icon.Pickaxe, ("Joint Surveys", "합동 탐사"), ("Members gather faster.", "클랜원의 채집이 빨라집니다."));
        Research(3, 5026, 2, Icon.Alien, ("Hunting Lore", "사냥 지식"), ("Aliens give more experience.", "외계인에게서 더 많은 경험치를 얻습니다."));
        Research(4, 5002, 1, Icon.Bullhorn, ("War Council", "작전 회의"), ("More fleets can join a rally.", "더 많은 함대가 집결할 수 있습니다."));
        Research(5, 3001, 1, Icon.SwordCross, ("Common Doctrine", "공동 교리"), ("Members' ships hit harder.", "클랜원의 함선이 더 강해집니다."));
        Permissions();
        Emblems();
        Ranking();
        Expeditions();
    }

    void Research(int tier, long buff, long step, Icon icon, Words name, Words description)
    {
        int id = Tables.clanResearch.data.Count + 1, levels = buff == 0 ? 1 : 5;
        Tables.clanResearch.data.Add(new()
        {
            id = id, tier = tier, max_level = levels, is_auto_start = tier == 1 ? 1 : 0, type = buff == 0 ? 0 : 1, buff_id = buff,
            cost_gold = 10_000 * (tier - 1), cost_metal = 10_000 * (tier - 1),
        });
        foreach (int level in Levels(levels))
        {
            long cost = Grow(500 * tier, 1.4, level);
            Tables.clanResearchLevel.data.Add(new()
            {
                idx = 100 * id + level, id = id, level = level, contribution = 20 * tier, buff_value = step,
                complete_count = 5 * level,
                cost_type1 = (int)RESOURCE_TYPE.GOLD, cost_value1 = cost, cost_type2 = (int)RESOURCE_TYPE.METAL,
                cost_value2 = cost,
            });
        }
        Describe("clan_research", id, name, description);
        Add(Make.Tile("ui_research", $"ico_clan_research_{id}", icon, Palette.Good));
    }

    void Permissions()
    {
        const long ChangeEmblem = 20004, ChangeVisibility = 20005, ChangeNotice = 20018;
        const long Invite = 20023, Accept = 20024, ChangeGrade = 20025, Deport = 20026;
        (long Command, CLANMEMBER_GRADE Grade)[] rules =
        [
            (ChangeEmblem, CLANMEMBER_GRADE.G5), (ChangeVisibility, CLANMEMBER_GRADE.G5), (ChangeNotice, CLANMEMBER_GRADE.G4),
            (Invite, CLANMEMBER_GRADE.G3), (Accept, CLANMEMBER_GRADE.G4), (ChangeGrade, CLANMEMBER_GRADE.G4),
            (Deport, CLANMEMBER_GRADE.G4),
        ];
        foreach (var (i, (command, grade)) in rules.Index())
            Tables.clanPermission.data.Add(new() { id = i + 1, category = 1, type = i + 1, grade = (long)grade,
                command_no = command });
    }

    void Emblems()
    {
        foreach (var part in Enum.GetValues<EMBLEM_TYPE>())
        {
            foreach (int id in Levels(EmblemChoices))
            {
                bool isFree = id <= FreeEmblemChoices;
                Tables.clanEmblem.data.Add(new()
                {
                    idx = 100 * (long)part + id, category = (long)part, id = id,
                    unlock_type = isFree ? 0 : BoughtWithCrystals, unlock_param = isFree ? 0 : 100,
                });
            }
        }
    }

    void Ranking()
    {
        Tables.clanFameRankType.data.Add(new() { id = 1, reward1_type = (long)RESOURCE_TYPE.CRYSTAL,
            reward2_type = (long)RESOURCE_TYPE.CONTRIBUTE });
        foreach (int rank in Levels(3))
        {
            Tables.clanFameRankReward.data.Add(new()
            {
                id = 1, rank_type = (long)RANK_VALUE_TYPE.RANKING, rank = rank, reward1_value = 300 / rank,
                reward2_value = 1500 / rank,
            });
        }
    }

    void Expeditions()
    {
        Words[] difficulties = [("Quiet ", "평온한 "), ("Uncharted ", "미지의 "), ("Perilous ", "위험한 ")];
        Words[] places = [("Wreck Field", "잔해 지대"), ("Ancient Ruins", "고대 유적")];
        foreach (int type in Levels(places.Length)) Term($"fed_explore_{type}", places[type - 1]);
        foreach (int difficulty in Levels(difficulties.Length))
        {
            Term($"fed_difficult_{difficulty}", difficulties[difficulty - 1]);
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
        long id = 10 * type + difficulty;
        Tables.expedition.data.Add(new()
        {
            id = id, type = type, req_stat_type = type, difficulty = difficulty, progress_time = 10 * Minute * difficulty,
            pick_weight = 4 - difficulty,
        });
        (long Outcome, long Item)[] rewards =
            [(FailureReward, ItemIds.HeroExp(1)), (SuccessReward, ItemIds.SupplyCrate), (BonusReward, ItemIds.DimensionEnergy)];
        foreach (var (outcome, item) in rewards)
        {
            Tables.expeditionReward.data.Add(new()
            {
                idx = 10 * id + outcome, expedition_id = id, reward_type = outcome, item_id = item, item_qty = difficulty,
            });
        }
    }
}
