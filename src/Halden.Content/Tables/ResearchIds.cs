namespace Halden.Content;

/// <summary>The research topics that other rows name.</summary>
public static class ResearchIds
{
    public const long Gunnery = 1012;

    /// <summary>
    /// Formation 1 needs no research. Formation 2 is the one that travels faster: the fleet screen counts on it.
    /// </summary>
    public const int LastFormation = 6;

    /// <summary>The topic that opens a formation, from 2 to <see cref="LastFormation"/>.</summary>
    public static long Formation(long formation) => 40000 + 10 * formation;

    /// <summary>The topic that adds to a formation's effect.</summary>
    public static long FormationDrill(long formation) => Formation(formation) + 1;
}
