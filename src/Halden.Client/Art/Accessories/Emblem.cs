namespace Halden.Client.Artkit;

/// <summary>The base of the views of a clan's emblem.</summary>
public class Emblem : Behaviour
{
    /// <summary>Packs an emblem into the one colour that a widget hands to its shader.</summary>
    public static Color GetEmblemCode(EmbelmData data) => Color.FromBytes(data.Icon1, data.Icon2, data.Color1, data.Color2);
}
