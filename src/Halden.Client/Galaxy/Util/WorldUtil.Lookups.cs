/*
 * Answers questions about tiles, owners and fleets out of GalaxyDataModel, ClanModel, the user's
 * data and the game's tables, and keeps no state of its own. Questions about a tile's kind read
 * the grid, while those about its owner read the records, so many checks combine both. Relations
 * build on each other: first the player, then the clan, and whoever is left counts as an enemy. A
 * miss gives null, false, None or NotFound rather than an exception, in some cases with a log
 * entry.
 */
namespace Halden.Client;

// What stands on a tile, whose it is, and which move belongs to a fleet.
partial class WorldUtil
{
    public static GalaxyDataModel GetGalaxyDataModel() => Galaxy;

    /// <summary>
    /// Only planets use planetHeight; empty tiles get npcHeight like the rest.
    /// </summary>
    public static Vector3 GetWorldPosition_Height(long no) =>
        GetWorldPosition(no) with { Y = IsPlayer(no) ? planetHeight : npcHeight };

    /// <summary>
    /// Takes a tile number or -1, which reads as Bounty and therefore not as an empty place.
    /// </summary>
    public static GALAXY_ENTITY_TYPE GetWorldEntityType(long no) => Galaxy.GetGalaxyEntityType(no);
    public static byte[] GetWorldEntityAll() => Galaxy.GetGalaxyEntity();
    public static bool IsPlayer(long no) => GetWorldEntityType(no) == GALAXY_ENTITY_TYPE.Player;
    public static bool IsResource(long no) => GetWorldEntityType(no) == GALAXY_ENTITY_TYPE.Resource;
    public static bool IsNpc(long no) => GetWorldEntityType(no) == GALAXY_ENTITY_TYPE.Npc;
    public static bool IsWorldEmptyPlace(long no) => GetWorldEntityType(no) == GALAXY_ENTITY_TYPE.Empty;

    public static Galaxy_Player_DTO? GetGalaxyUserDTO(long no) => Galaxy.GetGalaxyPlayDTO(no);
    public static Galaxy_Player_DTO? GetGalaxyUserDTO_userID(long userID) => Galaxy.GetGalaxyPlayDTO_userID(userID);
    public static Galaxy_Resource_DTO? GetGalaxyResourceDTO(long no) => Galaxy.GetGalaxyResourceDTO(no);
    public static Galaxy_NPC_DTO? GetGalaxyNpcDTO(long no) => Galaxy.GetGalaxyNpcDTO(no);
    public static Galaxy_Vorhold_DTO? GetGalaxyVorholdDTO(long no) => Galaxy.GetGalaxyVorholdDTO(no);
    public static Galaxy_Alien_DTO? GetGalaxyAlienDTO(long no) => Galaxy.GetGalaxyAlienDTO(no);

    /// <summary>The tile of the player of that name; -1 when no joined block holds one.</summary>
    public static long GetGalaxyUserNo_name(string name) =>
        Galaxy.GetGalaxyPlayDTO().Values.FirstOrDefault(player => player.name == name)?.no ?? NotFound;

    /// <summary>
    /// A clan number of 0 or below means no clan.
    /// </summary>
    static bool InClan => MyClanNo() > 0;

    /// <summary>In a clan whose members are known: between joining (or starting) and the clan's information arriving,
    /// nobody counts as a member yet.</summary>
    static bool MembersKnown => InClan && ClanModel.instance.GetMyClanInfo() != null;

    public static bool IsMeNo(long no) => no == MyWorldNo();

    public static bool IsMe_id(long player_id) => player_id == MyId();

    /// <summary>True of the player too, with or without a clan.</summary>
    public static bool IsMyClanPlayer_id(long player_id) =>
        IsMe_id(player_id) || (MembersKnown && ClanModel.instance.IsMyClanMember(player_id));

    /// <summary>
    /// The player must be tested first, because IsMyClanPlayer_id is true of the player as well.
    /// While the clan's members are not known, clan mates come out as Enemy.
    /// </summary>
    public static GALAXY_PLAYER_TYPE GetPlayerType_ID(long player_id) =>
        IsMe_id(player_id) ? GALAXY_PLAYER_TYPE.My
        : IsMyClanPlayer_id(player_id) ? GALAXY_PLAYER_TYPE.MyClan
        : GALAXY_PLAYER_TYPE.Enemy;

    /// <summary>
    /// Compares the clan numbers in the records, so unlike IsMyClanPlayer_id it works before the
    /// member list arrives. Without the InClan test, two players with no clan could match on the
    /// same number.
    /// </summary>
    public static bool IsMyClanPlayer(long no) => IsMeNo(no) || (InClan && GetClanNo(no) == MyClanNo());

    /// <summary>
    /// The test for a positive number keeps a clan without a base from matching tile 0 or -1.
    /// </summary>
    public static bool IsMyClanVorhold(long no) => no > 0 && no == ClanModel.instance.GetVorholdNo();

    /// <summary>
    /// IsPlayer comes first, so tiles without a planet do not reach GetClanNo and its warning.
    /// </summary>
    public static bool IsEnemyNo(long no) => IsPlayer(no) && !IsMyClanPlayer(no);

    /// <summary>The clan of the planet or clan base on a tile; -1 when neither stands there.</summary>
    public static long GetClanNo(long no) =>
        GetGalaxyUserDTO(no)?.clan ?? GetGalaxyVorholdDTO(no)?.clan ?? Missing($"GetClanNo() not found no : {no}");

    /// <summary>
    /// Finds only players whose planet is in the loaded records. Missing runs, and warns, only when
    /// the look-up gives null.
    /// </summary>
    public static long GetClanNo_Id(long user_id) =>
        GetGalaxyUserDTO_userID(user_id)?.clan ?? Missing($"GetClanNo_Id() not found user : {user_id}");

    public static bool IsMyResource(long no) => IsResource(no) && IsMyGalaxyResource(no);

    /// <summary>
    /// True of a field that anyone but the player collects, clan mates included. To single out
    /// outsiders, rule out IsMyClanResource as well.
    /// </summary>
    public static bool IsEnemyResource(long no) => IsResource(no) && IsResourceCollect(no) && !IsMyGalaxyResource(no);

    /// <summary>
    /// The collector's planet must be among the loaded records, or the answer is false even for a
    /// clan mate. The player's own field counts too.
    /// </summary>
    public static bool IsMyClanResource(long no) => IsResource(no) && GetGalaxyResourceDTO(no) is { who: > 0 } field
        && GetGalaxyUserDTO_userID(field.who) != null && IsMyClanPlayer_id(field.who);

    public static bool IsMyGalaxyResource(long no) => GetGalaxyResourceDTO(no) is { } field && IsMe_id(field.who);

    /// <summary>
    /// An owner above 0 is a collecting user; 0 and the negative lock value are not.
    /// </summary>
    public static bool IsResourceCollect(long no) => GetGalaxyResourceDTO(no) is { who: > 0 };

    /// <summary>
    /// Kinds other than planet, field and clan base belong to nobody here and give false.
    /// </summary>
    public static bool IsMyClanWorldObject(long no) => GetWorldEntityType(no) switch
    {
        GALAXY_ENTITY_TYPE.Player => IsMyClanPlayer(no),
        GALAXY_ENTITY_TYPE.Resource => IsMyClanResource(no),
        GALAXY_ENTITY_TYPE.Vorhold => IsMyClanVorhold(no),
        _ => false,
    };

    /// <summary>Whether a move goes between the player's clan and an outsider, or to the clan's base.</summary>
    public static bool IsMyClanRelation(Galaxy_Action_DTO action)
    {
        // Without the member list everyone would look like an outsider.
        if (!MembersKnown) return false;
        bool byMember = ClanModel.instance.IsMyClanMember(action.user_no);
        bool atMember = ClanModel.instance.IsMyClanMember(action.target_id);
        // A member against an outsider counts in either direction. Two members do not count, and
        // two outsiders count only when the target is the clan's base.
        return byMember != atMember || (!byMember && IsMyClanVorhold(action.target_no));
    }

    /// <summary>
    /// Takes the id inside a field's record, not a tile number; GetResourceLevel does the same.
    /// </summary>
    public static WorldObjectDTO.WorldObjectListDTO? GetResource_idDTO(long id) =>
        GameDataModel.instance.worldObject.GetWorldResourceDTO(id);

    public static AlienNpcDTO.AlienNpcListDTO? GetAlienNpc_idDTO(long id) =>
        GameDataModel.instance.alienNpc.GetWorldAlienNpcDTO(id);

    public static long GetResourceLevel(long id) => GetResource_idDTO(id)?.grade ?? NotFound;

    /// <summary>
    /// Goes from the tile to its record, then by the record's id to the table row. A missing record
    /// or row is logged; a category outside Metal to Cosment gives None silently.
    /// </summary>
    public static GALAXY_RESOURCE_TYPE GetResourceType(long no)
    {
        if (GetGalaxyResourceDTO(no) is not { } field) Log.Warning($"Error... GetResourceType() resourc not find... no : {no}");
        else if (GetResource_idDTO(field.id) is not { } row)
            Log.Error($"Error... GetResourceType() Resource Info not find... dtoInfo id : {field.id}");
        else if ((GALAXY_RESOURCE_TYPE)row.category is >= GALAXY_RESOURCE_TYPE.Metal and <= GALAXY_RESOURCE_TYPE.Cosment)
            return (GALAXY_RESOURCE_TYPE)row.category;
        return GALAXY_RESOURCE_TYPE.None;
    }

    /// <summary>No fleet is heading for the tile.</summary>
    public static bool IsEmptyResource(long no) => Galaxy.GetActionAll().Values.All(action => action.target_no != no);

    /// <summary>Whether a field is free and of that kind. A negative grade, and the types None and All, accept any.</summary>
    public static bool IsEqualResourceType(long no, GALAXY_RESOURCE_TYPE type, long grade) =>
        GetGalaxyResourceDTO(no) is { who: <= 0, fleet_slot_id: <= 0 } field && GetResource_idDTO(field.id) is { } row
        && (grade < 0 || grade == row.grade)
        && (type is GALAXY_RESOURCE_TYPE.None or GALAXY_RESOURCE_TYPE.All || (long)type == row.category)
        && IsEmptyResource(no);

    /// <summary>
    /// A locked NPC does not match at any level, nor does one whose id has no table row, since null
    /// equals no number.
    /// </summary>
    public static bool IsEqualNpcType(long no, long level) =>
        GetGalaxyNpcDTO(no) is { locked: false } npc && GetAlienNpc_idDTO(npc.id)?.level == level;

    public static Galaxy_Action_DTO? GetActionDTO(string key) => Galaxy.GetActionDTO(key);

    /// <summary>
    /// A move is keyed by its owner and fleet slot together, as slot numbers alone do not tell
    /// players apart.
    /// </summary>
    public static Galaxy_Action_DTO? GetActionDTO(long user_id, long slot_id) =>
        GetActionDTO(Galaxy_Action_DTO.KeyOf(user_id, slot_id));

    public static Galaxy_Action_DTO? GetMyActionDTO(long slot_id) => GetActionDTO(MyId(), slot_id);

    /// <summary>How many of the player's fleets, scouts aside, are heading for a tile.</summary>
    public static int GetFleetSallyTargetCount(long targetNo) =>
        targetNo < 0 ? 0 : Galaxy.GetMyAction().Values.Count(action => !action.IsScout() && action.target_no == targetNo);

    /// <summary>
    /// Matches the left side of a battle by commander and fleet; null when the radar holds no such
    /// battle.
    /// </summary>
    public static BattleSlotDTO? GetRadarClanAttackSlotDTO(long user_id, long slot_id) =>
        User.radar.holdings.Find(slot => slot.left.commander == user_id && slot.left.commander_fleet == slot_id);

    public static void DetermineShowFleetPopup(long targetNo) => Fleet_Popup.Open(FleetPurpose.FleetSally, targetNo);

    /// <summary>Takes over the count in a reply's "item_slot".</summary>
    public static bool Set_ItemSlot(string? item_slot) =>
        ModelUtil.SetItemCount(Json.TryRead(item_slot, out useItem? item) ? item : null);

    /// <summary>
    /// Returns a value so that it can stand to the right of "??", where it runs only on a miss.
    /// </summary>
    static long Missing(string warning)
    {
        Log.Warning(warning);
        return NotFound;
    }
}
