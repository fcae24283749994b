namespace Halden.Client;

/// <summary>One row of the research tree: the institute level it needs, and its three slots.</summary>
public sealed partial class ResearchTree_Item_Row : Behaviour
{
    public Label lblLevel;
    public SceneObject objNotYet;

    /// <summary>The nodes of slots 1, 2 and 3, from the top.</summary>
    public readonly List<ResearchTree_Item> item = [];
}
