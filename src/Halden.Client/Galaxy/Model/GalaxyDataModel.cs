/*
 * Keeps the client's picture of the galaxy in two forms: a byte grid with one kind per tile, and
 * dictionaries that hold the records behind those kinds. A snapshot enters through
 * set_galaxy_block_data, which runs each record through the same Add methods that serve single
 * changes; leave_galaxy_block_data undoes it through the Delete methods. The flag on Add and
 * Delete says whether the held block's own lists must follow the change. Grid, records and block
 * lists overlap, so a change has to go through these methods to keep them in step. A lost
 * connection empties the map.
 */
using static Halden.Shared.GALAXY_ENTITY_TYPE;

namespace Halden.Client;

/// <summary>The client's mirror of the joined blocks of the galaxy: what stands on each tile, and every fleet's move.</summary>
public sealed partial class GalaxyDataModel : SingletonBase<GalaxyDataModel>
{
    /// <summary>
    /// One entry for each tile of the square map, so valid tile numbers run from 0 to
    /// entityTypeCount - 1.
    /// </summary>
    public const int entityTypeCount = HexGrid.MapSize * HexGrid.MapSize;

    /// <summary>The tile number of a bounty target, which stands nowhere on the map.</summary>
    public const long BountyNo = -1;

    /// <summary>
    /// An alien with this status is kept as a record, but AddAssault does not mark its tile.
    /// </summary>
    const long AlienOffMap = 1;

    /// <summary>
    /// Indexed directly by tile number; each byte is a GALAXY_ENTITY_TYPE.
    /// </summary>
    readonly byte[] galaxyEntityType = new byte[entityTypeCount];
    readonly Dictionary<long, Galaxy_Block_DTO> galaxy_block_data = [];
    readonly Dictionary<long, Galaxy_Player_DTO> galaxy_player = [];
    /// <summary>
    /// The same records as galaxy_player, keyed by user_no instead of tile, so both must be written
    /// and removed together.
    /// </summary>
    readonly Dictionary<long, Galaxy_Player_DTO> galaxy_player_userID = [];
    readonly Dictionary<long, Galaxy_Resource_DTO> galaxy_resource = [];
    readonly Dictionary<long, Galaxy_Vorhold_DTO> galaxy_vorhold = [];
    readonly Dictionary<long, Galaxy_Alien_DTO> galaxy_alien = [];
    readonly Dictionary<long, Galaxy_NPC_DTO> galaxy_npc = [];

    static UserDataModel User => UserDataModel.instance;

    /// <summary>
    /// This getter and the dictionary getters below hand out the live collections, not copies: a
    /// caller's write changes the model, and a caller's loop must not add or delete entities.
    /// </summary>
    public byte[] GetGalaxyEntity() => galaxyEntityType;
    public Dictionary<long, Galaxy_Block_DTO> GetGalaxyBlockDTO() => galaxy_block_data;
    public Dictionary<long, Galaxy_Player_DTO> GetGalaxyPlayDTO() => galaxy_player;
    public Dictionary<long, Galaxy_Player_DTO> GetGalaxyPlayDTO_userID() => galaxy_player_userID;
    public Dictionary<long, Galaxy_Resource_DTO> GetGalaxyResourceDTO() => galaxy_resource;
    public Dictionary<long, Galaxy_Vorhold_DTO> GetGalaxyVorholdDTO() => galaxy_vorhold;
    public Dictionary<long, Galaxy_Alien_DTO> GetGalaxyAlienDTO() => galaxy_alien;
    public Dictionary<long, Galaxy_NPC_DTO> GetGalaxyNpcDTO() => galaxy_npc;

    /// <summary>
    /// The look-ups by number answer null when no record is held, which also happens for tiles in
    /// blocks that are not joined.
    /// </summary>
    public Galaxy_Player_DTO? GetGalaxyPlayDTO(long no) => galaxy_player.GetValueOrDefault(no);
    public Galaxy_Player_DTO? GetGalaxyPlayDTO_userID(long userID) => galaxy_player_userID.GetValueOrDefault(userID);
    public Galaxy_Resource_DTO? GetGalaxyResourceDTO(long no) => galaxy_resource.GetValueOrDefault(no);
    public Galaxy_Vorhold_DTO? GetGalaxyVorholdDTO(long no) => galaxy_vorhold.GetValueOrDefault(no);
    public Galaxy_Alien_DTO? GetGalaxyAlienDTO(long no) => galaxy_alien.GetValueOrDefault(no);
    public Galaxy_NPC_DTO? GetGalaxyNpcDTO(long no) => galaxy_npc.GetValueOrDefault(no);

    /// <summary>
    /// BountyNo has to be caught first, because -1 would index outside the grid.
    /// </summary>
    public GALAXY_ENTITY_TYPE GetGalaxyEntityType(long no) => no == BountyNo ? Bounty : (GALAXY_ENTITY_TYPE)galaxyEntityType[no];

    /// <summary>
    /// Pass true for a change to one tile, so that the held block's lists follow; pass false when
    /// the record comes out of the block itself. The record and the grid are updated either way,
    /// even if the block is not held.
    /// </summary>
    public void AddPlayer(Galaxy_Player_DTO dto, bool addBlcok)
    {
        galaxy_player[dto.no] = galaxy_player_userID[dto.user_no] = dto;
        BlockOf(dto.no, addBlcok)?.pushAddPlayer(dto);
        Mark(dto.no, Player);
    }

    public void AddNpc(Galaxy_NPC_DTO dto, bool addBlcok)
    {
        galaxy_npc[dto.no] = dto;
        BlockOf(dto.no, addBlcok)?.pushAddNpc(dto);
        Mark(dto.no, Npc);
    }

    public void AddResource(Galaxy_Resource_DTO dto, bool addBlcok)
    {
        galaxy_resource[dto.no] = dto;
        BlockOf(dto.no, addBlcok)?.pushAddResource(dto);
        Mark(dto.no, Resource);
    }

    public void AddVorhold(Galaxy_Vorhold_DTO dto, bool addBlcok)
    {
        galaxy_vorhold[dto.no] = dto;
        BlockOf(dto.no, addBlcok)?.pushAddVorhold(dto);
        Mark(dto.no, Vorhold);
    }

    public void AddAssault(Galaxy_Alien_DTO dto, bool addBlcok)
    {
        galaxy_alien[dto.no] = dto;
        BlockOf(dto.no, addBlcok)?.pushAddAlien(dto);
        // An alien off the map leaves the tile's present mark untouched, so its record can be
        // found while the grid says something else.
        if (dto.status != AlienOffMap) Mark(dto.no, Assault);
    }

    /// <summary>
    /// Example of a move from tile 100 to 205 by user 7: AddPlayer files user 7 under 205, then
    /// DeletePlayer(100) finds 205 there, not 100, and keeps the entry. If the planet is still
    /// filed under 100, the entry goes too.
    /// </summary>
    public void DeletePlayer(long no, bool deleteBlockData)
    {
        // A planet that moves stands on its new tile before the old one is cleared, and must stay known by its owner.
        if (galaxy_player.Remove(no, out var player) && GetGalaxyPlayDTO_userID(player.user_no)?.no == no)
            galaxy_player_userID.Remove(player.user_no);
        BlockOf(no, deleteBlockData)?.pushRemovePlayer(no);
        // The tile is emptied whatever it shows, as in the other Delete methods. When one entity
        // replaces another on the same tile, delete the old one before adding the new one, or the
        // new mark is lost.
        Mark(no, Empty);
    }

    public void DeleteResource(long no, bool deleteBlockData)
    {
        galaxy_resource.Remove(no);
        BlockOf(no, deleteBlockData)?.pushRemoveResource(no);
        Mark(no, Empty);
    }

    public void DeleteNpc(long no, bool deleteBlockData)
    {
        galaxy_npc.Remove(no);
        BlockOf(no, deleteBlockData)?.pushRemoveNpc(no);
        Mark(no, Empty);
    }

    public void DeleteVorhold(long no, bool deleteBlockData)
    {
        galaxy_vorhold.Remove(no);
        BlockOf(no, deleteBlockData)?.pushRemoveVorhold(no);
        Mark(no, Empty);
    }

    public void DeleteAlien(long no, bool deleteBlockData)
    {
        galaxy_alien.Remove(no);
        BlockOf(no, deleteBlockData)?.pushRemoveAlien(no);
        Mark(no, Empty);
    }

    public void DeleteAssault(long no, bool deleteBlockData) => DeleteAlien(no, deleteBlockData);

    /// <summary>Takes a snapshot in. It replaces the block's part of the grid, but merges into the records.</summary>
    public void set_galaxy_block_data(Galaxy_Block_DTO galaxy_block)
    {
        galaxy_block_data[galaxy_block.no] = galaxy_block;
        // Must run before the Add calls, which mark the tiles again. It wipes the marks of
        // entities that are no longer in the snapshot; their records stay in the dictionaries.
        ClearBlockEntity((int)galaxy_block.no);
        galaxy_block.player_list.ForEach(player => AddPlayer(player, false));
        galaxy_block.resource_list.ForEach(field => AddResource(field, false));
        galaxy_block.npc_list.ForEach(npc => AddNpc(npc, false));
        galaxy_block.vel_list.ForEach(vorhold => AddVorhold(vorhold, false));
        galaxy_block.alien_list.ForEach(alien => AddAssault(alien, false));
        galaxy_block.move_list.ForEach(action => push_FleetSally(action));
        galaxy_block.MakeDictionaryData();
    }

    /// <summary>Forgets a block's entities. The moves that touch it stay until they end.</summary>
    public void leave_galaxy_block_data(long index)
    {
        // The block leaves the dictionary first; an index that is not held changes nothing.
        if (!galaxy_block_data.Remove(index, out var block)) return;
        // The flag is false so that the block's own tables are not touched while these loops walk
        // their keys. They are cleared only after the last loop.
        foreach (long no in block.dic_player_list.Keys) DeletePlayer(no, false);
        foreach (long no in block.dic_vel_list.Keys) DeleteVorhold(no, false);
        foreach (long no in block.dic_npc_list.Keys) DeleteNpc(no, false);
        foreach (long no in block.dic_resource_list.Keys) DeleteResource(no, false);
        foreach (long no in block.dic_alien_list.Keys) DeleteAlien(no, false);
        block.ClearDictionaryData();
    }

    /// <summary>Forgets the map and the radar's tables, but not the moves themselves.</summary>
    public void ClearAll()
    {
        // The grid and tables are emptied in place, so references handed out earlier see the
        // cleared state.
        Array.Clear(galaxyEntityType);
        galaxy_block_data.Clear();
        galaxy_player.Clear();
        galaxy_player_userID.Clear();
        galaxy_resource.Clear();
        galaxy_vorhold.Clear();
        galaxy_alien.Clear();
        galaxy_npc.Clear();
        galaxy_action_my_dto.Clear();
        galaxy_action_attackMe_dto.Clear();
        galaxy_action_radar_dto.Clear();
    }

    /// <summary>
    /// Refuses an empty tile, the home tile, and a field that has no record or is locked by a
    /// negative owner. A field with an owner of 0 or above passes, so one that is being collected
    /// can still be a target. Other kinds pass without a look at their record.
    /// </summary>
    public bool IsPossibleSally(long target_no)
    {
        var kind = GetGalaxyEntityType(target_no);
        if (kind == Empty) Log.Error($"Error...  IsPossibleSally() is empty : {target_no}");
        else if (WorldUtil.IsMeNo(target_no)) Log.Warning($"Error...  IsPossibleSally() target is me : {target_no}");
        else if (kind != Resource) return true;
        else if (GetGalaxyResourceDTO(target_no) is not { } field)
            Log.Error($"Error...  IsPossibleSally() resource DTO can't find : {target_no}");
        else if (field.who < 0) Log.Warning($"Error...  IsPossibleSally() resource DTO is lock : {target_no}");
        else return true;
        return false;
    }

    protected override void OnEnabled()
    {
        EventManager.Register(EventEnum.Sockio_PauseConnectFail, OnSocketLost);
        EventManager.Register(EventEnum.Sockio_LoginSessionFail, OnSocketLost);
        EventManager.Register<ClanAttack_Update_State>(Event_ClanAttack_Update_State);
    }

    protected override void OnDisabled() => EventManager.RemoveObserver(this);

    /// <summary>
    /// The map is already empty when the counter goes up, so code that sees a new count finds no
    /// old entities.
    /// </summary>
    void OnSocketLost()
    {
        ClearAll();
        socketLosses++;
    }

    /// <summary>
    /// Overwrites the tile without looking at what stood there. The number must be a real tile;
    /// BountyNo is not one.
    /// </summary>
    void Mark(long no, GALAXY_ENTITY_TYPE kind) => galaxyEntityType[no] = (byte)kind;

    /// <summary>
    /// Null when the block's lists are not to be changed or the block is not held; the callers'
    /// "?." then skips that step.
    /// </summary>
    Galaxy_Block_DTO? BlockOf(long no, bool wanted) =>
        wanted ? galaxy_block_data.GetValueOrDefault(HexGrid.GetBlockNo(no)) : null;

    /// <summary>
    /// Blocks that are not held come back as null, and OfType drops them.
    /// </summary>
    IEnumerable<Galaxy_Block_DTO> HeldBlocks(IEnumerable<int> blocks) =>
        blocks.Select(block => galaxy_block_data.GetValueOrDefault(block)).OfType<Galaxy_Block_DTO>();

    /// <summary>
    /// Blocks are numbered row by row, so the quotient is the block row and the remainder the
    /// column: with 10 blocks per row, block 23 lies in row 2, column 3. Its tiles are not
    /// contiguous in the grid, so each tile row is cleared by itself, MapSize entries after the
    /// last.
    /// </summary>
    void ClearBlockEntity(int blockIndex)
    {
        var (blockY, blockX) = Math.DivRem(blockIndex, HexGrid.BlocksPerRow);
        int first = HexGrid.GetWorldNo(blockX * HexGrid.BlockSize, blockY * HexGrid.BlockSize);
        for (int row = 0; row < HexGrid.BlockSize; row++)
            Array.Clear(galaxyEntityType, first + row * HexGrid.MapSize, HexGrid.BlockSize);
    }
}
