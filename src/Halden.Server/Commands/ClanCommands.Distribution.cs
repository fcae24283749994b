namespace Halden.Server;

// Sharing out the clan's stock among its members, once a day.
partial class ClanCommands
{
    const long DistributionPause = TimeSpan.SecondsPerDay;

    /// <summary>Each member gets the part of each amount that their contribution is of the clan's; what doesn't divide, and
    /// everything while nobody has contributed, stays with the clan.</summary>
    [Command(20102)]
    static Reply Distribute(Player player, long gold = 0, long metal = 0, long cosment = 0, long dark = 0)
    {
        var (world, clan) = (player.World, Clan.Of(player));
        clan.Require(player, 20102);
        var info = clan.Info;
        Refusal.If(player.Now < info.distribution_next_time, ResultCode.NotYetDistributable);
        Refusal.Unless(gold >= 0 && metal >= 0 && cosment >= 0 && dark >= 0, ResultCode.BadRequest);
        Refusal.If(gold + metal + cosment + dark == 0, ResultCode.NothingToShare);
        Refusal.Unless(gold <= info.gold && metal <= info.metal && cosment <= info.cosment && dark <= info.dark,
            ResultCode.NotEnoughResources);
        var members = clan.Joined.ToList();
        long total = members.Sum(member => member.Contribution);
        Refusal.If(total == 0, ResultCode.NobodyContributed);
        foreach (var member in members)
        {
            var share = new Cost(gold, metal, cosment, dark).Each(amount => (long)((decimal)amount * member.Contribution / total));
            if (world.FindPlayer(member.UserNo) is not { } receiver) continue;
            receiver.Gain(share);
            (info.gold, info.metal, info.cosment, info.dark) =
                (info.gold - share.Gold, info.metal - share.Metal, info.cosment - share.Cosment, info.dark - share.Dark);
        }
        info.distribution_next_time = player.Now + DistributionPause;
        return Reply.With(player.Nation, new { info.distribution_next_time, info.gold, info.metal, info.cosment, info.dark });
    }
}

partial class ResultCode
{
    public const long NotYetDistributable = 2010201, NobodyContributed = 2010202, NothingToShare = 2010203;
}
