namespace Halden.Client;

/// <summary>What the fleet screen is setting a fleet up for.</summary>
public enum FleetPurpose { FleetSally, FleetPreset, DefenseSetting }
