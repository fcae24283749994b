namespace Halden.Shared;

/// <summary>A side of a battle.</summary>
public enum SIDE { OFFENSE = 101, DEFENSE = 201, NONE = 301 }

/// <summary>Who won. A finished battle is never a draw.</summary>
public enum BATTLE_RESULT { DRAW, OFFENSE_WIN, DEFENSE_WIN }
