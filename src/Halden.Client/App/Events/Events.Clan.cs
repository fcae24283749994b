namespace Halden.Client;

// The clan: rallies, support, research, the clan base and its name.

public sealed record ClanAttack_Rally_Cancel(long UserNo, long FleetSlotId) : IEventData<EventEnum>;

/// <summary>A rally of the player's changed; the observer asks for the whole detail again.</summary>
public sealed record ClanAttack_Push_Detail(long Rally) : IEventData<EventEnum>;

/// <summary>The detail of the rally that leader <paramref name="Leader"/> carries with fleet <paramref name="Fleet"/>.</summary>
public sealed record ClanAttack_Update_Detail(ClanAttackInfoDTO Info, long Fleet, long Leader) : IEventData<EventEnum>;

/// <summary>Without a value, the radar was read again without a new action.</summary>
public sealed record ClanAttack_Push_State(bool? ActionUpdate = null) : IEventData<EventEnum>;

/// <summary>Without a value, the radar was read again without a new action.</summary>
public sealed record ClanAttack_Update_State(bool? ActionUpdate = null) : IEventData<EventEnum>;

/// <summary>The fleets guarding member <paramref name="MemberNo"/>'s planet, or the clan's base for 0.</summary>
public sealed record ClanSupportFleetInfo(ClanSupportInfoDTO Support, long MemberNo) : IEventData<EventEnum>;

/// <summary>The invest type is -1 when the reply had none.</summary>
public sealed record ClanResearchSlotInfo(long InvestType, ClanResearchSlotDTO? Slot) : IEventData<EventEnum>;

public sealed record ClanVorholdInfo(ClanVorholdDTO Vorhold) : IEventData<EventEnum>;

public sealed record Result_AskClanName(long Result) : IEventData<EventEnum>;

public sealed record Result_AskClanNameSimple(long Result) : IEventData<EventEnum>;

public sealed record Result_ChangeClanName(long Result) : IEventData<EventEnum>;
