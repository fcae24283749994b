namespace Halden.Client;

// The search for the target nearest to home. It joins ring after ring of blocks, waits for those still to come, and answers
// with GalaxyFindObject.
partial class GalaxyDataModel
{
    long findLevel = -1;
    int searchRadius = -1;
    int socketLosses;
    Job? resourceSearch, npcSearch;

    /// <summary>Looks for a full, free field; a level of 0 or less accepts any grade.</summary>
    public void FindResource(GALAXY_RESOURCE_TYPE resourceType, int level, int searchRadius)
    {
        (findLevel, this.searchRadius) = (level, searchRadius);
        resourceSearch?.Stop();
        resourceSearch = StartJob(Search(blocks => findLevel > 0
            ? FindResourceTypeLevel((long)resourceType, findLevel, blocks)
            : FindResourceType((long)resourceType, blocks)));
    }

    /// <summary>Looks for an NPC that nobody attacks; level 0 stands for the highest that the player has beaten.</summary>
    public void FindNpc(int level, int searchRadius)
    {
        (findLevel, this.searchRadius) = (level == 0 ? ModelUtil.GetNpcBestRecord() : level, searchRadius);
        npcSearch?.Stop();
        npcSearch = StartJob(Search(blocks => FindNpc(findLevel, blocks)));
    }

    public List<long> FindResourceType(long findType, List<int> listFindBlock) =>
        UntouchedFields(listFindBlock, row => row.category == findType);

    public List<long> FindResourceTypeLevel(long findType, long level, List<int> listFindBlock) =>
        UntouchedFields(listFindBlock, row => row.category == findType && row.grade == level);

    public List<long> FindNpc(long level, List<int> listFindBlock) =>
    [
        .. from block in HeldBlocks(listFindBlock)
           from npc in block.dic_npc_list.Values
           where !npc.locked && WorldUtil.GetAlienNpc_idDTO(npc.id)?.level == level
           select npc.no,
    ];

    List<long> UntouchedFields(List<int> blocks, Predicate<WorldObjectDTO.WorldObjectListDTO> wanted) =>
    [
        .. from block in HeldBlocks(blocks)
           from field in block.dic_resource_list.Values
           where field is { who: <= 0, sally: <= 0 }
               && WorldUtil.GetResource_idDTO(field.id) is { } row && wanted(row) && field.cur == row.quantity
           select field.no,
    ];

    IEnumerable<Wait> Search(Func<List<int>, List<long>> candidatesIn)
    {
        var home = HexGrid.Cell(WorldUtil.MyWorldNo());
        int homeBlock = WorldUtil.GetMyBlockNo();
        int lossesAtStart = socketLosses;
        var network = HaldenNetwork.instance;
        bool Lost() => socketLosses != lossesAtStart;
        // While the socket comes back, the map holds only what it kept, perhaps nothing, and no ring can be joined: a search
        // then would find nothing where there is something. It waits, as a request waits for its answer, and then reads the
        // home blocks that the new connection brings again.
        var nearest = HexGrid.GetBlockJoinList(homeBlock, 1);
        if (network.IsReconnecting)
        {
            yield return Wait.Until(() => !network.IsReconnecting || Lost());
            if (network.IsFetchingBlocks && !nearest.TrueForAll(IsHeld))
                yield return Wait.Until(() => nearest.TrueForAll(IsHeld) || !network.IsFetchingBlocks || Lost());
        }
        List<long> found = Lost() ? [] : candidatesIn(nearest);
        for (int radius = 2; found.Count == 0 && radius < searchRadius && !Lost(); radius++)
        {
            var ring = HexGrid.GetBlockJoinListEdge(homeBlock, radius);
            // The rings outgrow the map before the widest search ends.
            if (ring.Count == 0) break;
            if (network.IsReconnecting) yield return Wait.Until(() => !network.IsReconnecting || Lost());
            if (Lost()) break;
            network.req_block_join([.. ring]);
            if (network.IsFetchingBlocks && !ring.TrueForAll(IsHeld))
            {
                yield return Wait.Until(() => ring.TrueForAll(IsHeld) || !network.IsFetchingBlocks || Lost());
                if (Lost()) break;
            }
            found = candidatesIn(ring);
        }
        EventManager.Notify(new GalaxyFindObject(found.Count > 0 ? found.MinBy(SquaredDistance) : WorldUtil.NotFound));

        int SquaredDistance(long no)
        {
            var (x, y) = HexGrid.Cell(no);
            return (home.X - x) * (home.X - x) + (home.Y - y) * (home.Y - y);
        }
    }

    bool IsHeld(int block) => galaxy_block_data.ContainsKey(block);
}
