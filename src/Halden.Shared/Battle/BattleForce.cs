using Halden.Shared.UserData;

namespace Halden.Shared;

/// <summary>So many ships of one design and tier.</summary>
public readonly record struct ShipStack(long ShipId, long Tier, long Quantity);

/// <summary>What a nation brings to a battle.</summary>
public sealed record BattleForce(IReadOnlyList<ShipStack> Ships)
{
    public long UserNo { get; init; }
    public long Formation { get; init; }
    public FlagshipDTO.FlagshipSlotDTO? Flagship { get; init; }

    /// <summary>The flagships of the other fleets that fight under the same command.</summary>
    public IReadOnlyList<FlagshipDTO.FlagshipSlotDTO> Escorts { get; init; } = [];
    public HeroSlotDTO? Hero { get; init; }

    /// <summary>The nation's own buffs. Those of the formation, the flagship and the hero are added to them.</summary>
    public List<FleetBuffSlot> Buffs { get; init; } = [];

    /// <summary>The percentages of the timed attack and defence boosts that are running.</summary>
    public (long Attack, long Resistance) Boosts { get; init; }
}
