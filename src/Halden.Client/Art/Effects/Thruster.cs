namespace Halden.Client;

/// <summary>Marks an engine flame, so that a ship can show or hide all of its own.</summary>
public sealed class Thruster : Behaviour;
