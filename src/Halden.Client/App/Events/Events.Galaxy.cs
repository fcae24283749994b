namespace Halden.Client;

// The galaxy map: its tiles, fleets, entities and views. A tile is a tile number.

public sealed record GalaxyTouchGrid(long? Tile = null) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyTouchGrid;
}

public sealed record GalaxyMapMove(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyMapMove;
}

public sealed record GalaxyCameraMove(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyCameraMove;
}

/// <summary>Without an armada the camera stops following one.</summary>
public sealed record GalaxyFleetPopup(WorldArmada2? Armada = null, bool SpeedUp = false) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyFleetPopup;
}

public sealed record GalaxyResourcePopup(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyResourcePopup;
}

public sealed record GalaxyArmadaMove(Galaxy_Action_DTO Action) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyArmadaMove;
}

public sealed record GalaxyArmadaSpeedUp(string Key, Galaxy_Action_DTO Action) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyArmadaSpeedUp;
}

public sealed record GalaxyArmadaFleetSallySlotDTO(FleetSlotDTO Fleet) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyArmadaFleetSallySlotDTO;
}

/// <summary>An alien's entity is shown as one.</summary>
public sealed record GalaxyEntityCreate(long Tile, bool Alien = false) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyEntityCreate;
}

public sealed record GalaxyEntityRemove(long Tile, float Delay) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyEntityRemove;
}

public sealed record GalaxyEntityCheckRemove(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyEntityCheckRemove;
}

/// <summary>Only an explosion with a delay is played.</summary>
public sealed record GalaxyExplosion(long Tile, float? Delay = null) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyExplosion;
}

public sealed record GalaxyPlayerState(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyPlayerState;
}

public sealed record GalaxyResourceState(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyResourceState;
}

public sealed record GalaxyVorholdState(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyVorholdState;
}

public sealed record GalaxyMoveTargetInfoStart(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyMoveTargetInfoStart;
}

public sealed record GalaxySupportShipUiShow(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxySupportShipUiShow;
}

public sealed record GalaxyShowLabel(bool Show) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyShowLabel;
}

public sealed record GalaxyFindObject(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyFindObject;
}

public sealed record GalaxyView3Toggle(bool Members, bool Leader, bool ClanBase) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyView3Toggle;
}

public sealed record GalaxyPlanetMoveStart(NationDTO Old, NationDTO New) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyPlanetMoveStart;
}

public sealed record GalaxyVorholdMoveControllerActive(bool Active) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyVorholdMoveControllerActive;
}

public sealed record GalaxyOutpostItemSelected(long Outpost, long Stamina) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.GalaxyOutpostItemSelected;
}

public sealed record PostReportPopupLocationClick(long Tile) : IEventData<EventEnum>
{
    public static EventEnum Event => EventEnum.PostReportPopupLocationClick;
}
