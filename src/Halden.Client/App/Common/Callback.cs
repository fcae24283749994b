namespace Halden.Client;

/// <summary>The completion of an asynchronous operation.</summary>
public delegate void Callback();
