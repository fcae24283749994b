using static Halden.Shared.Constant;

namespace Halden.Server;

// The simulated members help a player's requests soon after they are made, and ask for help themselves now and then.
partial class Society
{
    const int HelpDelay = 30, HelpSpread = 90, AskPause = 10 * 60, MatesAsking = 2;
    const int ShortestWork = 20 * 60, WorkSpread = 70 * 60;

    /// <summary>What a simulated member's request takes: the helps and seconds of an embassy of the first level.</summary>
    const int MatesHelpsReceived = 5, MatesHelpSeconds = 60;

    static readonly WORK_TYPE[] MatesWork =
        [WORK_TYPE.BUILDING_UPGRADE, WORK_TYPE.RESEARCH, WORK_TYPE.SHIP_PRODUCE, WORK_TYPE.BUILDING_BUILD];

    /// <summary>Plans the first simulated help for a request; each help plans the next, while mates are left to give it.</summary>
    public static void MatesWillHelp(World world, Clan clan, HelpRequest request) =>
        world.Schedule.At(world.Now + HelpDelay + world.Dice.Next(HelpSpread), new MateHelps(clan.No, request.Info.idx),
            $"help:{request.Info.idx}");

    /// <summary>While a player's clan has been quiet for a while, a few of its simulated members ask for help.</summary>
    public static void MatesAsk(World world, Clan clan)
    {
        if (world.Now < clan.MatesAsked + AskPause) return;
        var dice = world.Dice;
        var mates = clan.Joined.Where(member => world.Store.Peek<Player>(member.UserNo)?.IsSimulated == true).ToList();
        var open = clan.OpenHelp(world);
        foreach (var mate in mates.OrderBy(_ => dice.Next()).Where(mate => !open.Exists(request => request.Info.user_no == mate.UserNo))
            .Take(MatesAsking))
        {
            var type = MatesWork[dice.Next(MatesWork.Length)];
            long id = type switch
            {
                WORK_TYPE.RESEARCH => world.Tables.research.data[dice.Next(world.Tables.research.data.Count)].id,
                WORK_TYPE.SHIP_PRODUCE => 1 + dice.Next(4),
                _ => world.Tables.building.data[dice.Next(world.Tables.building.data.Count)].id,
            };
            clan.Ask(world, mate.UserNo, type, id, world.Now + ShortestWork + dice.Next(WorkSpread), MatesHelpsReceived, MatesHelpSeconds);
            mate.LastSeen = world.Now;
        }
        clan.MatesAsked = world.Now;
    }

    sealed record MateHelps(long ClanNo, long Idx) : Happening
    {
        public override void Happen(World world)
        {
            if (Clan.Find(world, ClanNo) is not { } clan || clan.OpenHelp(world).Find(each => each.Info.idx == Idx) is not { } request)
                return;
            var helpers = clan.Joined.Where(member => !request.Helpers.Contains(member.UserNo) && member.UserNo != request.Info.user_no
                && world.Store.Peek<Player>(member.UserNo)?.IsSimulated == true).ToList();
            if (helpers.Count == 0) return;
            var helper = helpers[world.Dice.Next(helpers.Count)];
            clan.Give(world, request, helper);
            // A mate who helps is about, and the member list says so for a while.
            helper.LastSeen = world.Now;
            if (helpers.Count > 1 && request.Info.count < request.Info.max_count) MatesWillHelp(world, clan, request);
        }
    }
}
