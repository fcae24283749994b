namespace Halden.Shared;

/// <summary>The base of every record that a post carries as its content.</summary>
public abstract class ContentDTO;

/// <summary>The other party of a scout or common report.</summary>
public class SimpleNationDTO
{
    public long no;
    public string name = "";
    public long clan_no;
    public string clan_name = "";
    public long planet_no, level, hq_level, picture;
}

/// <summary>The ships that a scout saw: the owner's and its supporters'.</summary>
public class ScoutedFleetDTO
{
    public Dictionary<string, long>? ships, support;
}

/// <summary>What a scout found at a planet or clan base.</summary>
public class PlanetScoutReportDTO : ContentDTO
{
    public SimpleNationDTO? nation;
    public Dictionary<string, long>? resources;
    public ScoutedFleetDTO? fleet;
}

/// <summary>What a scout found at a resource tile; planet_id is the tile's resource id.</summary>
public class ResourceScoutDTO : ContentDTO
{
    public long planet_no, planet_id, amount;
    public SimpleNationDTO? nation;
    public ScoutedFleetDTO? fleet;
}

/// <summary>A warning that the named nation has scouted one of the player's tiles.</summary>
public abstract class ScoutedByEnemyDTO : ContentDTO
{
    public long planet_no, planet_id;
    public SimpleNationDTO? nation;
}

/// <summary>The home planet was scouted.</summary>
public class PlanetScoutedByEnemyDTO : ScoutedByEnemyDTO;

/// <summary>A gathering fleet was scouted.</summary>
public class ResourceScoutedByEnemyDTO : ScoutedByEnemyDTO;

/// <summary>A report that only names the other party or the target.</summary>
public class CommonReportDTO : ContentDTO
{
    public SimpleNationDTO? nation;
}

/// <summary>The target of an assault had vanished.</summary>
public class VoidAssaultAttackDTO : ContentDTO
{
    public NationDTO? nation;

    public class NationDTO
    {
        public long id;
    }
}

/// <summary>A bounty or outpost was defeated.</summary>
public class DefeatNpcReportDTO : ContentDTO
{
    public long target_id;
    public List<ItemSlotDTO> items = [];

    public class ItemSlotDTO
    {
        public long id, count;
    }
}

/// <summary>The damage done in an assault.</summary>
public class AssaultReportDTO : ContentDTO
{
    public long level_id, damage_amt, damage_percent;
}
