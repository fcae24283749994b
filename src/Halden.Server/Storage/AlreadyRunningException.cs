namespace Halden.Server;

/// <summary>Another server holds the data folder.</summary>
public sealed class AlreadyRunningException(string folder) : Exception($"Halden is already running on {folder}.");
