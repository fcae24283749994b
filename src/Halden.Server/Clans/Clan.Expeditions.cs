using Halden.Shared.Clan;

namespace Halden.Server;

// The clan's expeditions: a few wait for heroes at any time; each member sends at most one hero to each.
partial class Clan
{
    public const int ExpeditionsWaiting = 3;
    public const long Pending = 0, Succeeded = 1, Failed = 2;

    public List<Expedition> Expeditions = [];

    public Expedition? FindExpedition(long idx) => Expeditions.Find(each => each.Info.idx == idx);

    /// <summary>
    /// Drops what is over and done, settles what has ended, and plans new expeditions so that a few always wait, each
    /// starting once its difficulty's waiting time has passed.
    /// </summary>
    public void CatchUpExpeditions(World world)
    {
        // Simulated heroes count as collected from the start: they need nobody to come back for them.
        Expeditions.RemoveAll(each => each.Info.expedition_start_time < world.Now && each.Heroes.TrueForAll(hero => hero.Collected));
        foreach (var each in Expeditions.Where(each => each.Info.expedition_end_time <= world.Now && each.Info.result == Pending))
            Settle(world, each);
        var tables = world.Tables;
        float timeDown = Effects(world).expedition_time_down;
        while (Expeditions.Count(each => each.Info.expedition_start_time > world.Now) < ExpeditionsWaiting)
        {
            // Waiting expeditions differ from each other while the table has enough kinds for it.
            var waiting = Expeditions.Where(each => each.Info.expedition_start_time > world.Now)
                .Select(each => each.Info.expedition_id).ToHashSet();
            var rows = tables.expedition.data.Where(row => row.pick_weight > 0 && !waiting.Contains(row.id)).ToList();
            if (rows.Count == 0) rows = tables.expedition.data.Where(row => row.pick_weight > 0).ToList();
            if (rows.Count == 0) return;
            long pick = world.Dice.NextInt64(rows.Sum(row => row.pick_weight));
            var row = rows.First(row => (pick -= row.pick_weight) < 0);
            var difficulty = tables.expeditionDifficulty.data.Find(each => each.difficulty == row.difficulty);
            if (difficulty == null) return;
            long start = world.Now + difficulty.wait_time - world.Dice.Next(0, (int)Math.Max(1, difficulty.wait_time / 2));
            var expedition = new Expedition
            {
                Info = new()
                {
                    idx = world.Store.NextNumber("expedition"), expedition_id = row.id, expedition_start_time = start,
                    expedition_end_time = start + BuffUtil.GetBufTime(row.progress_time, timeDown),
                },
            };
            SendSimulatedHeroes(world, expedition, difficulty);
            Expeditions.Add(expedition);
        }
    }

    /// <summary>Simulated members send heroes of their own, leaving at least one place for the others.</summary>
    void SendSimulatedHeroes(World world, Expedition expedition, ExpeditionDifficultyDTO.ExpeditionDifficultyListDTO difficulty)
    {
        var portraits = world.Tables.heroSpecial.data;
        if (portraits.Count == 0) return;
        var senders = Joined.Where(member => world.Store.Peek<Player>(member.UserNo) is { IsSimulated: true }).ToList();
        int count = Math.Min(senders.Count, world.Dice.Next(0, (int)difficulty.join_member));
        float bonus = Effects(world).expedition_success_rate_up;
        foreach (var member in senders.OrderBy(_ => world.Dice.Next()).Take(count))
        {
            var portrait = portraits[world.Dice.Next(portraits.Count)];
            long stat = difficulty.req_stat + world.Dice.Next(0, (int)Math.Max(1, difficulty.success_stat / 3));
            expedition.Heroes.Add(new()
            {
                UserNo = member.UserNo, Stat = stat, Success = SuccessOf(stat, difficulty.success_stat, bonus), Collected = true,
                Shown = new() { image = portrait.image, tier = portrait.tier, level = world.Dice.Next(1, 11), stat = stat },
            });
        }
        expedition.Info.hero_count = expedition.Heroes.Count;
        expedition.Info.success_rate = expedition.Heroes.Sum(hero => hero.Success);
    }

    /// <summary>Rolls the outcome: the success rate decides success, and what it has above 100 the bonus.</summary>
    void Settle(World world, Expedition expedition)
    {
        var info = expedition.Info;
        long rate = info.success_rate;
        bool success = rate > 0 && world.Dice.Next(100) < rate;
        info.result = success ? Succeeded : Failed;
        info.is_addition = success && rate > 100 && world.Dice.Next(100) < rate - 100 ? 1 : 0;
    }

    /// <summary>The price of withdrawing a hero: 100 crystals at the start of the wait, rising to 300 as the start nears.</summary>
    public static long CancelCost(long left, long waitTime) =>
        (long)Math.Ceiling((1 - (float)Math.Max(left, 60) / Math.Max(1, waitTime)) * 200f + 100f);

    /// <summary>What a hero adds to an expedition's success rate, with the clan's research bonus rounded up.</summary>
    public static long SuccessOf(long stat, long successStat, float bonus)
    {
        if (successStat <= 0) return 0;
        long share = (long)((float)stat / successStat * 100);
        return share + (long)Math.Ceiling(share * bonus / 100);
    }
}

/// <summary>An expedition, with the heroes that members sent to it.</summary>
public sealed class Expedition
{
    public ClanExpeditionDTO Info = new();
    public List<SentHero> Heroes = [];

    public SentHero? Of(long userNo) => Heroes.Find(hero => hero.UserNo == userNo);
}

public sealed class SentHero
{
    public long UserNo, Slot, Stat, Success;
    public ClanExpeditionHeroDTO Shown = new();
    public bool Collected;
}
