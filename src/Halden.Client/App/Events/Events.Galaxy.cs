/*
 * Carries the data of the galaxy map's events over the app-wide bus. The bus finds an event by its
 * record's type name, so a record and its EventEnum value must be renamed together, or the first
 * use of the record throws. An event with a record here must be registered and raised through that
 * record: once a typed observer is listening, the plain form with only the enum value throws.
 * Delivery is synchronous, so raising one of these returns after its observers have run.
 */
namespace Halden.Client;

// The galaxy map: its tiles, fleets, entities and views. A tile is a tile number.

public sealed record GalaxyTouchGrid(long? Tile = null) : IEventData<EventEnum>;

public sealed record GalaxyMapMove(long Tile) : IEventData<EventEnum>;

public sealed record GalaxyCameraMove(long Tile) : IEventData<EventEnum>;

/// <summary>Without an armada the camera stops following one.</summary>
public sealed record GalaxyFleetPopup(WorldArmada2? Armada = null, bool SpeedUp = false) : IEventData<EventEnum>;

public sealed record GalaxyResourcePopup(long Tile) : IEventData<EventEnum>;

public sealed record GalaxyArmadaMove(Galaxy_Action_DTO Action) : IEventData<EventEnum>;

public sealed record GalaxyArmadaSpeedUp(string Key, Galaxy_Action_DTO Action) : IEventData<EventEnum>;

public sealed record GalaxyArmadaFleetSallySlotDTO(FleetSlotDTO Fleet) : IEventData<EventEnum>;

/// <summary>An alien's entity is shown as one.</summary>
public sealed record GalaxyEntityCreate(long Tile, bool Alien = false) : IEventData<EventEnum>;

/// <summary>
/// Unlike the delay of GalaxyExplosion, this one must be given; it is in seconds.
/// </summary>
public sealed record GalaxyEntityRemove(long Tile, float Delay) : IEventData<EventEnum>;

public sealed record GalaxyEntityCheckRemove(long Tile) : IEventData<EventEnum>;

/// <summary>Only an explosion with a delay is played.</summary>
public sealed record GalaxyExplosion(long Tile, float? Delay = null) : IEventData<EventEnum>;

public sealed record GalaxyPlayerState(long Tile) : IEventData<EventEnum>;

public sealed record GalaxyResourceState(long Tile) : IEventData<EventEnum>;

public sealed record GalaxyVorholdState(long Tile) : IEventData<EventEnum>;

/// <summary>
/// GalaxyMoveTargetInfoEnd, which closes what this opens, has no record and is raised by its enum
/// value alone.
/// </summary>
public sealed record GalaxyMoveTargetInfoStart(long Tile) : IEventData<EventEnum>;

public sealed record GalaxySupportShipUiShow(long Tile) : IEventData<EventEnum>;

public sealed record GalaxyShowLabel(bool Show) : IEventData<EventEnum>;

public sealed record GalaxyFindObject(long Tile) : IEventData<EventEnum>;

public sealed record GalaxyView3Toggle(bool Members, bool Leader, bool ClanBase) : IEventData<EventEnum>;

public sealed record GalaxyPlanetMoveStart(NationDTO Old, NationDTO New) : IEventData<EventEnum>;

public sealed record GalaxyVorholdMoveControllerActive(bool Active) : IEventData<EventEnum>;

public sealed record GalaxyOutpostItemSelected(long Outpost, long Stamina) : IEventData<EventEnum>;

public sealed record PostReportPopupLocationClick(long Tile) : IEventData<EventEnum>;
