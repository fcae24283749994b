namespace Halden.Client.Artkit;

/// <summary>The two icons of a clan's emblem and their colours, each numbered from 0 to 255.</summary>
public readonly record struct EmbelmData(int Icon1, int Color1, int Icon2, int Color2);

/// <summary>The base of the views of a clan's emblem.</summary>
public class Emblem : Behaviour
{
    /// <summary>Packs an emblem into the one colour that a widget hands to its shader.</summary>
    public static Color GetEmblemCode(EmbelmData data) => Color.FromBytes(data.Icon1, data.Icon2, data.Color1, data.Color2);
}
