namespace Halden.Client.Artkit;

/// <summary>Marks the object that stands where the map camera looks.</summary>
public sealed class LookTargetFollower : Behaviour;
