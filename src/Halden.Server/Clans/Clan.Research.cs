using Halden.Shared.Clan;
using ClanResearchRow = Halden.Shared.GameData.ClanResearchDTO.ClanResearchListDTO;
using ClanResearchLevelRow = Halden.Shared.GameData.ClanResearchLevelDTO.ClanResearchLevelListDTO;

namespace Halden.Server;

// The research that the members share: opened by the leader or by itself, raised by every member's investments.
partial class Clan
{
    public const long InvestRefill = 600, InvestAllowance = 24 * InvestRefill;
    // Each simulated member invests four times a day, so that a full clan takes some weeks over the whole research and a
    // player who joins it finds something under way all the while.
    const long SimulatedInvestPause = 6 * TimeSpan.SecondsPerHour;
    const int SimulatedInvestsAtMost = 24;

    /// <summary>The opened researches.</summary>
    public List<ClanResearchSlotDTO> Research = [];

    /// <summary>When the simulated members last invested.</summary>
    public long ResearchSeen;

    public ClanResearchSlotDTO? ResearchSlot(long id) => Research.Find(slot => slot.research_id == id);

    public static ClanResearchLevelRow? LevelRow(World world, long id, long level) =>
        world.Tables.clanResearchLevel.data.Find(row => row.id == id && row.level == level);

    public bool IsMaxLevel(World world, ClanResearchSlotDTO slot) =>
        world.Tables.clanResearch.data.Find(row => row.id == slot.research_id) is not { } row || slot.research_level >= row.max_level;

    /// <summary>What one research has added up to at its level.</summary>
    public static long ValueAt(World world, long id, long level) =>
        world.Tables.clanResearchLevel.data.Where(row => row.id == id && row.level <= level).Sum(row => row.buff_value);

    /// <summary>The clan's own effects, as its members see them; the rest are added to their nations' buffs.</summary>
    public Shared.Clan.ClanResearchDTO Effects(World world)
    {
        var effects = new Shared.Clan.ClanResearchDTO();
        foreach (var (row, value) in Values(world)) ClanResearchBuffs.AddTo(effects, row.buff_id, value);
        return effects;
    }

    public long EffectOf(World world, long buff) =>
        Values(world).Where(each => each.Row.buff_id == buff).Sum(each => each.Value);

    IEnumerable<(ClanResearchRow Row, long Value)> Values(World world)
    {
        foreach (var slot in Research)
            if (world.Tables.clanResearch.data.Find(row => row.id == slot.research_id) is { buff_id: > 0 } row)
                yield return (row, ValueAt(world, row.id, slot.research_level));
    }

    /// <summary>
    /// Opens the first research of each tier that the lower tiers' levels have reached, two levels a tier, so that every
    /// tier the clan may enter holds something to invest in. Returns what it opened.
    /// </summary>
    public List<int> OpenReachedTiers(World world)
    {
        var opened = new List<int>();
        foreach (var row in world.Tables.clanResearch.data.Where(row => row.is_auto_start == 1))
        {
            if (ResearchSlot(row.id) != null || LevelsBelow(world, row.tier) < 2 * (row.tier - 1)) continue;
            Research.Add(new() { research_id = row.id });
            opened.Add(row.id);
        }
        return opened;
    }

    int LevelsBelow(World world, int tier) => Research.Sum(slot =>
        world.Tables.clanResearch.data.Find(row => row.id == slot.research_id) is { } row && row.tier < tier ? slot.research_level : 0);

    public bool IsTierOpen(World world, int tier) => Research.Exists(slot =>
        world.Tables.clanResearch.data.Find(row => row.id == slot.research_id)?.tier == tier);

    /// <summary>Which of a level's two costs a member pays: it changes from member to member and from level to level.</summary>
    public static long InvestType(long userNo, ClanResearchSlotDTO slot) => 1 + (userNo + slot.research_id + slot.research_level) % 2;

    /// <summary>Adds investments to a research, which rises a level whenever its count is complete.</summary>
    public void Invest(World world, ClanMember member, ClanResearchSlotDTO slot, long count, long contributionEach)
    {
        slot.invest_count += (int)count;
        member.Contribution += contributionEach * count;
        while (!IsMaxLevel(world, slot) && LevelRow(world, slot.research_id, slot.research_level + 1) is { } next
            && slot.invest_count >= next.complete_count)
        {
            slot.invest_count -= next.complete_count;
            slot.research_level++;
        }
        if (IsMaxLevel(world, slot)) slot.invest_count = 0;
    }

    /// <summary>
    /// Raises a research to its top level at once, as though the members had invested in it, and puts into the stock what
    /// they would have paid, so that the leader may open more.
    /// </summary>
    public void CompleteAsInvested(World world, int id)
    {
        var slot = ResearchSlot(id);
        foreach (var level in world.Tables.clanResearchLevel.data.Where(row => row.id == id && row.level > (slot?.research_level ?? 0)))
        {
            var (type, value) = level.CostOf(1);
            AddToStock(Shared.GameData.ClanResearchLevelDTO.ResourceOf(type), value * level.complete_count);
        }
        Complete(world, id);
    }

    /// <summary>Raises a research to its top level at once, opening it first if need be.</summary>
    public void Complete(World world, int id)
    {
        if (world.Tables.clanResearch.data.Find(row => row.id == id) is not { } row) return;
        var slot = ResearchSlot(id);
        if (slot == null) Research.Add(slot = new() { research_id = id });
        (slot.research_level, slot.invest_count) = ((int)row.max_level, 0);
    }

    /// <summary>The simulated members invest now and then, into the recommended research first, paying the clan's way.</summary>
    public void CatchUpResearch(World world)
    {
        if (ResearchSeen == 0 || world.Now < ResearchSeen) ResearchSeen = world.Now;
        long rounds = Math.Min(SimulatedInvestsAtMost, (world.Now - ResearchSeen) / SimulatedInvestPause);
        if (rounds == 0) return;
        ResearchSeen += rounds * SimulatedInvestPause;
        OpenReachedTiers(world);
        foreach (var member in Joined.ToList())
        {
            if (world.Store.Peek<Player>(member.UserNo) is not { IsSimulated: true }) continue;
            for (long round = 0; round < rounds; round++)
            {
                LeaderOpensResearch(world);
                var slot = Research.Find(slot => slot.is_recommend == 1 && !IsMaxLevel(world, slot))
                    ?? Research.Where(slot => !IsMaxLevel(world, slot)).MinBy(slot => slot.research_level);
                if (slot == null || LevelRow(world, slot.research_id, slot.research_level + 1) is not { } next) return;
                var (type, value) = next.CostOf(InvestType(member.UserNo, slot));
                AddToStock(Shared.GameData.ClanResearchLevelDTO.ResourceOf(type), value);
                Invest(world, member, slot, 1, next.contribution);
                OpenReachedTiers(world);
            }
        }
    }

    /// <summary>
    /// A simulated leader opens the cheapest research that the stock pays for once nothing open is left to invest in, as
    /// a played leader would; otherwise a clan of simulated nations would stay at its base for ever.
    /// </summary>
    public void LeaderOpensResearch(World world)
    {
        if (!IsSimulated || world.Store.Peek<Player>(Info.leader_uno) is not { IsSimulated: true }
            || Research.Exists(slot => !IsMaxLevel(world, slot))) return;
        var row = world.Tables.clanResearch.data
            .Where(row => ResearchSlot(row.id) == null && IsTierOpen(world, row.tier) && CanPay(row))
            .MinBy(row => (row.tier, row.id));
        if (row != null) Open(row);
    }

    public bool CanPay(ClanResearchRow row) => Info.gold >= row.cost_gold && Info.metal >= row.cost_metal
        && Info.cosment >= row.cost_cosment && Info.dark >= row.cost_dark;

    /// <summary>Opens a research, paying its price from the stock.</summary>
    public ClanResearchSlotDTO Open(ClanResearchRow row)
    {
        (Info.gold, Info.metal, Info.cosment, Info.dark) = (Info.gold - row.cost_gold, Info.metal - row.cost_metal,
            Info.cosment - row.cost_cosment, Info.dark - row.cost_dark);
        var slot = new ClanResearchSlotDTO { research_id = row.id };
        Research.Add(slot);
        return slot;
    }

    /// <summary>The price of some investments, with the reduction in single precision as the client shows it.</summary>
    public static long InvestCost(float reduction, long count, long each) =>
        (long)((float)((100 - reduction) / 100) * (double)(count * each));

    /// <summary>What members spend on research goes to the clan's stock, from which the leader opens more.</summary>
    public void AddToStock(RESOURCE_TYPE type, long amount)
    {
        switch (type)
        {
            case RESOURCE_TYPE.GOLD: Info.gold += amount; break;
            case RESOURCE_TYPE.METAL: Info.metal += amount; break;
            case RESOURCE_TYPE.COSMENT: Info.cosment += amount; break;
            case RESOURCE_TYPE.DARK: Info.dark += amount; break;
        }
    }

    [On(Moment.Buffs)]
    static void MemberBuffs(Player player, BuffSheet sheet)
    {
        if (Find(player.World, player.Nation.clan_no) is not { } clan) return;
        var effects = clan.Effects(player.World);
        sheet.clanResearch = effects;
        foreach (var (row, value) in clan.Values(player.World))
            if (!ClanResearchBuffs.AddTo(new(), row.buff_id, value)) sheet.Add(row.buff_id, value);
    }
}
