namespace Halden.Shared.UserData;

/// <summary>A reply made of whole user-data sections; those that it lacks stay null.</summary>
public sealed class UserDataDTO
{
    public NationDTO? nation;
    public BuildingDTO? building;
    public FleetDTO? fleet;
    public HeroDTO? hero;
    public ShipDTO? ship;
    public ItemDTO? item;
    public BattleDTO? battle;
    public ResearchDTO? research;
    public PolicyDTO policy = new();
    public RecordDTO? record;
    public RadarDTO? radar;
    public MissionDTO? mission;
    public AlienDTO? alien;
    public PayDTO? pay;
}
