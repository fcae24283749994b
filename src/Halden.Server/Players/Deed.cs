namespace Halden.Server;

/// <summary>Something that a player did: to what (an id, a ship or resource type), how much of it, at what level.</summary>
public sealed record Deed(DeedKind Kind, long Subject, long Amount, long Level);

/// <summary>The kinds of deed. They are never stored, so a feature may add more anywhere.</summary>
public enum DeedKind
{
    LogIn, Spend, UseItem, NationLevel, HeroLevel,
    Build, Collect, Refine, SpeedUp, Research, AdoptPolicy, Trade,
    ProduceShips, RepairShips, ProduceFlagship, HireHero, AssignHero, ProduceTronPart, ProduceTron,
    Gather, DefeatNpc, DefeatAlien, WinBounty, AttackPlayer, Scout, DestroyShips,
    JoinClan, HelpClan, InvestInClan,
}
