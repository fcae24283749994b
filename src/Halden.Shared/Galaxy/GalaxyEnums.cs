namespace Halden.Shared;

/// <summary>What a tile holds. The attack target, bounty, particle and armada ship exist only in the map view.</summary>
public enum GALAXY_ENTITY_TYPE { Empty, Player, Resource, Npc, Vorhold, DummyAttackTarget, Bounty, Particle, Assault, ArmadaShip }

/// <summary>The kind of a resource field: the category of its row in the world-object table.</summary>
public enum GALAXY_RESOURCE_TYPE { None = 0, Metal = 3, Dark = 4, Cosment = 5, All = 12 }

/// <summary>How a player stands to the one who looks at the map.</summary>
public enum GALAXY_PLAYER_TYPE { None, My, MyClan, Enemy }
