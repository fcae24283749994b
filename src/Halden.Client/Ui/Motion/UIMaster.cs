namespace Halden.Client.Artkit;

/// <summary>Marks the object that heads the art kit's UI layer. The layer's systems are run by the scenes' art masters.</summary>
public sealed class UIMaster : Behaviour;
