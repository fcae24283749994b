using Result = Halden.Shared.BattleReportDTO.BattleResultDTO;

namespace Halden.Server;

/// <summary>
/// Fleets that fight as one side under the first one's command, formation and hero: a rally, or a planet with the
/// fleets that guard it. Each of them bears a share of the side's losses as large as its share of each class of ship.
/// </summary>
public sealed class Host(IReadOnlyList<Combatant> members)
{
    public Combatant Lead => members[0];
    public IReadOnlyList<Combatant> Members => members;
    public long ShipsLost => members.Sum(member => member.ShipsDamaged + member.ShipsDestroyed);

    public BattleDTO.SideInfo Side() => Lead.Side(members.Skip(1));

    public void Suffer(Dictionary<long, long> losses, long percentForGood = 0)
    {
        var hulls = members.Select(member => member.Hulls()).ToList();
        var shares = members.Select(_ => new Dictionary<long, long>()).ToList();
        foreach (var (type, lost) in losses)
        {
            long ships = hulls.Sum(own => own.GetValueOrDefault(type)), left = Math.Min(lost, ships);
            for (int i = 0; i < members.Count && ships > 0; i++)
            {
                long own = hulls[i].GetValueOrDefault(type), share = left * own / ships;
                (ships, left) = (ships - own, left - share);
                shares[i][type] = share;
            }
        }
        foreach (var (member, share) in members.Zip(shares)) member.Suffer(share, percentForGood);
    }

    /// <summary>
    /// The report's entries for the side: its lead as its owner, the others in the role that they came in, each with the
    /// hero who came with its fleet.
    /// </summary>
    public List<Result> Describe(BattleDTO.SideInfo side, List<List<TurnDTO>> turns, BattleReportUserType others) =>
        [.. members.Select((member, i) =>
        {
            var entry = member.Describe(side, turns);
            if (i > 0) (entry.user_type, entry.hero) = ((long)others, member.HeroAboard());
            return entry;
        })];
}
