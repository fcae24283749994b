/*
 * Carries one block's contents in two forms: lists that are serialized, and dictionaries keyed by
 * each object's number that are not. MakeDictionaryData turns the first form into the second and
 * leaves the lists empty, so a block serialized afterwards carries no objects. From then on the
 * push methods change single entries in the dictionaries alone.
 */
using System.Text.Json.Serialization;

namespace Halden.Shared.GameData;

/// <summary>A snapshot of one network block: it arrives as lists, and is then kept up to date as maps by tile.</summary>
public sealed class Galaxy_Block_DTO
{
    public long no = HexGrid.None;
    public int player_movable = HexGrid.None;
    public List<Galaxy_Player_DTO> player_list = [];
    public List<Galaxy_NPC_DTO> npc_list = [];
    public List<Galaxy_Resource_DTO> resource_list = [];
    public List<Galaxy_Vorhold_DTO> vel_list = [];
    public List<Galaxy_Alien_DTO> alien_list = [];
    public List<Galaxy_Action_DTO> move_list = [];

    [JsonIgnore] public readonly Dictionary<long, Galaxy_Player_DTO> dic_player_list = [];
    [JsonIgnore] public readonly Dictionary<long, Galaxy_NPC_DTO> dic_npc_list = [];
    [JsonIgnore] public readonly Dictionary<long, Galaxy_Resource_DTO> dic_resource_list = [];
    [JsonIgnore] public readonly Dictionary<long, Galaxy_Vorhold_DTO> dic_vel_list = [];
    [JsonIgnore] public readonly Dictionary<long, Galaxy_Alien_DTO> dic_alien_list = [];

    /// <summary>
    /// Adding under a number already present replaces the whole entry. The key is read once, so
    /// changing an object's number later would leave it under the old one.
    /// </summary>
    public void pushAddPlayer(Galaxy_Player_DTO dto) => dic_player_list[dto.no] = dto;
    public void pushAddNpc(Galaxy_NPC_DTO dto) => dic_npc_list[dto.no] = dto;
    public void pushAddResource(Galaxy_Resource_DTO dto) => dic_resource_list[dto.no] = dto;
    public void pushAddVorhold(Galaxy_Vorhold_DTO dto) => dic_vel_list[dto.no] = dto;
    public void pushAddAlien(Galaxy_Alien_DTO dto) => dic_alien_list[dto.no] = dto;

    /// <summary>
    /// Removing a number that is not there does nothing, so a repeated removal is harmless.
    /// </summary>
    public void pushRemovePlayer(long no) => dic_player_list.Remove(no);
    public void pushRemoveNpc(long no) => dic_npc_list.Remove(no);
    public void pushRemoveResource(long no) => dic_resource_list.Remove(no);
    public void pushRemoveVorhold(long no) => dic_vel_list.Remove(no);
    public void pushRemoveAlien(long no) => dic_alien_list.Remove(no);

    public void ClearDictionaryData()
    {
        dic_player_list.Clear();
        dic_npc_list.Clear();
        dic_resource_list.Clear();
        dic_vel_list.Clear();
        dic_alien_list.Clear();
    }

    /// <summary>Moves the lists into the maps. The moves are dropped: the action store has them by now.</summary>
    public void MakeDictionaryData()
    {
        // Entries absent from the new lists must not survive. A second call without refilled lists
        // therefore leaves the maps empty.
        ClearDictionaryData();
        Drain(player_list, pushAddPlayer);
        Drain(npc_list, pushAddNpc);
        Drain(resource_list, pushAddResource);
        Drain(vel_list, pushAddVorhold);
        Drain(alien_list, pushAddAlien);
        move_list.Clear();
    }

    /// <summary>
    /// If a number occurs twice in a list, the later object wins.
    /// </summary>
    static void Drain<T>(List<T> list, Action<T> add)
    {
        list.ForEach(add);
        list.Clear();
    }
}
