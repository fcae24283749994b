namespace Halden.Client.Artkit;

/// <summary>Holds a scene's sun.</summary>
public sealed class TransformValueBox : Behaviour
{
    public Light? SunLight;
}
