using Halden.Shared.Clan;

namespace Halden.Server;

// The nation's fleets away from home, its bounty, and what it stands to lose.
partial class Player
{
    /// <summary>A bounty stands on no tile, and the client knows it by this number.</summary>
    public const long BountyTile = -1;

    /// <summary>By fleet slot: the nation that a fleet was sent against.</summary>
    public Dictionary<long, long> Rivals = [];

    /// <summary>By fleet slot: the row of the resource field that a scout was sent to.</summary>
    public Dictionary<long, long> ScoutedFields = [];

    /// <summary>By fleet slot: the record of a battle that the client is playing.</summary>
    public Dictionary<long, BattleDTO> Battles = [];

    public bool IsShielded => Now < Nation.protect_attack_t_end;

    public Voyage Voyage(long slotId) => new(this, Sally(slotId));

    public List<Voyage> Voyages() => Fleet.sallys.ConvertAll(fleet => new Voyage(this, fleet));

    /// <summary>Finds one of the two best bounties that the nation's record warrants, in place of any that it holds.</summary>
    public void SearchBounty()
    {
        long reach = Math.Max(Record.npc_best_record, 1);
        var wanted = Tables.bounty.data.Where(row => Tables.GetAlienNpcInfo(row.fleet_id)?.level <= reach).TakeLast(2).ToList();
        var bounty = wanted[World.Dice.Next(wanted.Count)];
        (Alien.bounty_id, Alien.npc_id) = (bounty.id, bounty.fleet_id);
        (Alien.bounty_effective, Alien.bounty_target_no) = (Now + bounty.duration, BountyTile);
    }

    /// <summary>The nation as reports name it.</summary>
    public SimpleNationDTO Card() => new()
    {
        no = UserNo, name = Nation.name, planet_no = Nation.planet_no, level = Nation.level, hq_level = Nation.hq_level,
        picture = Nation.picture, clan_no = Nation.clan_no,
        clan_name = World.Store.Find<ClanSimpleListDTO>(Nation.clan_no)?.index_name ?? "",
    };

    /// <summary>What the storage does not protect.</summary>
    public Cost Plunderable()
    {
        return new(Open(RESOURCE_TYPE.GOLD), Open(RESOURCE_TYPE.METAL), Open(RESOURCE_TYPE.COSMENT), Open(RESOURCE_TYPE.DARK));

        long Open(RESOURCE_TYPE type) => Now < Buildings.storage_defense_end && Buildings.storage_defense_type == (long)type
            ? 0
            : Math.Max(0, BuffUtil.GetBufCost(
                Math.Max(0, Nation.AmountOf(type) - Tables.ProtectedAmount(Buildings, type)), Buildings.resource_plunder_down));
    }

    internal void ClaimBounty(AlienNpcDTO.AlienNpcListDTO captain)
    {
        DropBounty();
        Did(DeedKind.WinBounty, captain.id, level: captain.level);
    }

    [On(Moment.CatchUp)]
    static void ExpireBounty(Player player)
    {
        if (player.Now >= player.Alien.bounty_effective) player.DropBounty();
    }

    void DropBounty() => Alien.bounty_id = Alien.npc_id = Alien.bounty_effective = 0;
}
