namespace Halden.Client;

// Setting up fleets: formations, heroes and flagships.

public sealed record FleetFormationPopupFormationSelect(FormationDTO.FormationListDTO? Formation) : IEventData<EventEnum>;

public sealed record FleetPopupFormationSelect(FormationDTO.FormationListDTO? Formation) : IEventData<EventEnum>;

/// <summary>Without a hero, the fleet leaves its hero.</summary>
public sealed record FleetPopupHeroSelect(HeroSlotDTO? Hero = null) : IEventData<EventEnum>;

/// <summary>Without a flagship, the fleet leaves its flagship.</summary>
public sealed record FleetPopupFlagShipSelect(UserData.FlagshipDTO.FlagshipSlotDTO? Flagship = null) : IEventData<EventEnum>;

public sealed record FlagShipSelectShowInfo(UserData.FlagshipDTO.FlagshipSlotDTO Flagship) : IEventData<EventEnum>;
