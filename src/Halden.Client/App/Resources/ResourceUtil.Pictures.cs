/*
 * Builds an asset name from an id, an enum value or a table row, and loads the texture of that
 * name from one of the art bundles. The lookups end in Picture, which turns an empty name into
 * null and leaves the loading to LoadAsset, so callers must be ready for null when a bundle or
 * asset is absent. Ships, items and trons read GameDataModel first, because their names or grades
 * come from its rows. Item ids are split by two thresholds, one for icons and one for grade plates
 * and units.
 */
namespace Halden.Client;

partial class ResourceUtil
{
    public enum POST_ICO_TYPE { NOTICE, SCOUT, SCOUTED_BY_ENEMY, ATTACK, DEFENSE, NORMAL_MESSAGE, CLAN_MESSAGE, FIRSTKILL, EVENT }

    public enum POST_BG_TYPE { REPORT_BATTLE_LOSE, REPORT_BATTLE_WIN, REPORT_FIRSTKILL, REPORT_SCOUT }

    public const string PATH_RESEARCH_ICO = "ui_research", PATH_ITEM_ICO = "ui_item", PATH_HERO_ICO = "ui_hero";
    public const string PATH_SHIP_ICO = "ui_ship", PATH_BUIDING_ICO = "ui_building", PATH_ENEMY_ICO = "ui_enemy";
    public const string PATH_BG = "ui_bg", PATH_POST_BG = "ui_banner";

    /// <summary>
    /// These kinds share one bundle but keep a constant each, so moving one kind's art means
    /// changing its constant alone. Within the shared bundle it is the asset name that tells the
    /// kinds apart.
    /// </summary>
    public const string PATH_EQUIP_ICO = Etc, PATH_POLICY_ICO = Etc, PATH_NPC_ICO = Etc, PATH_SKILL_ICO = Etc,
        PATH_OUTPOST_ICO = Etc,
        PATH_TRON_ICO = Etc, PATH_MISSION_ICO = Etc, PATH_USER_ICO = Etc, PATH_EVENT_ICO = Etc, PATH_NATION = Etc,
        PATH_RANKING = Etc,
        PATH_POST_ICO = Etc, PATH_CYSTALSHOP_ICO = Etc, PATH_MENUICON = Etc, PATH_SOCIAL = Etc, PATH_COUNCIL = Etc,
        PATH_FLAGSHIP_TYPE = Etc, PATH_FLAGSHIP_ABILITY_ICO = Etc;

    const string Etc = "ui_etc";

    // Item ids below these are resources: they have their own icons, and neither a grade plate nor a unit.
    const long FirstItemWithIcon = 12, FirstItemWithGrade = 10;

    /// <summary>Whether an "item" is a resource, which has no row in the item table.</summary>
    public static bool IsResource(long id) => id < FirstItemWithIcon;

    public static Texture? GetUserIco(long pictureNo) => Picture(PATH_USER_ICO, $"ico_user_{pictureNo}");
    public static Texture? GetBigUserImg(long pictureNo) => Picture(PATH_USER_ICO, $"ico_user_big_{pictureNo}");

    /// <summary>
    /// Numbers without a picture are dropped, so a position in this list need not match the picture
    /// number once there is a gap.
    /// </summary>
    public static List<Texture> GetUserIcoList() => [.. UserIcoNumbers().Select(GetUserIco).OfType<Texture>()];

    /// <summary>
    /// The portraits a commander may wear: up to the table's bound, or, before the tables have come (as when a nation
    /// is founded), as many as there are pictures of.
    /// </summary>
    public static IEnumerable<long> UserIcoNumbers()
    {
        const long MostPortraits = 64;
        // The bound itself is excluded: 21 yields 1 to 20. A bound of 1 or less would yield
        // nothing, so it is taken to mean that the tables are not there yet, and numbers up to 63
        // are probed instead.
        long bound = Constant.systemConst.COMMANDER_PICTURE_MAX;
        for (long number = 1; number < (bound > 1 ? bound : MostPortraits); number++)
        {
            // Only the fallback loads pictures while counting, and it ends at the first gap; with
            // no bundle loaded it yields nothing. With a real bound the numbers are yielded
            // unchecked, even where a picture is missing.
            if (bound <= 1 && GetUserIco(number) is null) yield break;
            yield return number;
        }
    }

    public static Texture? GetHeroIco(string? imgName) => Picture(PATH_HERO_ICO, imgName);
    public static Texture? GetHeroNoneIco() => GetHeroIco("ico_enemy_1001");
    public static Texture? GetRevengeAlienUserIco() => GetRevengeAlienHeroIco();
    public static Texture? GetRevengeAlienHeroIco() => GetHeroIco("ico_hero_3001");
    public static Texture? GetBountyIco(long id) => Picture(PATH_ENEMY_ICO, $"wanted_hero_{id}");
    /// <summary>
    /// A bounty id of 0 means no picture here, whereas GetBountyIco would go on to look up
    /// "wanted_hero_0".
    /// </summary>
    public static Texture? GetBountyNpcIco(long bountyId) => bountyId == 0 ? null : GetBountyIco(bountyId);
    public static Texture? GetNpcImg(bool center, long imgID) =>
        Picture(PATH_ENEMY_ICO, (center ? "pirate_aide_" : "pirate_sub_") + imgID);
    public static Texture? GetNpcIco(string portraitAsset) => Picture(PATH_NPC_ICO, portraitAsset);
    public static Texture? GetOutpostIco(string portraitAsset) => Picture(PATH_SHIP_ICO, portraitAsset);
    public static Texture? GetEquipIco(long id) => Picture(PATH_EQUIP_ICO, $"Ico_Equip_{id}");
    public static Texture? GetPolicyIco(long id) => Picture(PATH_POLICY_ICO, $"ico_policy_{id}");
    /// <summary>
    /// The zero between the two numbers is part of the name: tab 2 and image 3 give
    /// "policy_bg_203".
    /// </summary>
    public static Texture? GetPolicyBg(long tabIndex, long imgIndex) => Picture(PATH_BG, $"policy_bg_{tabIndex}0{imgIndex}");
    public static Texture? GetPolicyImg(long tabIndex, long imgIndex) =>
        Picture(PATH_POLICY_ICO, GetPolicySelectImgName(tabIndex, imgIndex));
    public static Texture? GetMissionIco(string iconName) => Picture(PATH_MISSION_ICO, iconName);
    public static Texture? GetEventIco(string iconName) => Picture(PATH_EVENT_ICO, iconName);
    public static Texture? GetNationImg(string nationCode) => Picture(PATH_NATION, "research_bg_" + nationCode);
    public static Texture? GetPlatformIco(LOGIN_TYPE type) => Picture(PATH_SOCIAL, "ico_" + type.ToString().ToLowerInvariant());
    public static Texture? GetSkillIco(long skillId) => Picture(PATH_SKILL_ICO, $"ico_skill_{skillId}");

    /// <summary>
    /// The row's skin_asset wins. The name built from the id is used only when the row or its
    /// skin_asset is null; an empty skin_asset is not replaced and gives no picture.
    /// </summary>
    public static Texture? GetTronIco(long tronId) =>
        Picture(PATH_TRON_ICO, GameDataModel.instance.tron.GetData(tronId)?.skin_asset ?? $"img_tron_{tronId}");

    public static Texture? GetTrainSlotIco(long slotIdx) => Picture(PATH_MENUICON, $"icon_menu_training_{slotIdx}");
    public static Texture? GetFameRankingIco(long tier, long rank) => Picture(PATH_RANKING, $"Ranking_{tier}_{rank}");
    public static Texture? GetCrystalShopIco(string ico) => Picture(PATH_CYSTALSHOP_ICO, ico);

    /// <summary>
    /// The cast accepts any number, so a type without a case falls to the null name, and Picture
    /// returns null without touching the bundle.
    /// </summary>
    public static Texture? GetFlagShipTypeIco(long type) => Picture(PATH_FLAGSHIP_TYPE, (Constant.FLAGSHIP_TYPE)type switch
    {
        Constant.FLAGSHIP_TYPE.ATTACK => "ico_flagship_type_offence",
        Constant.FLAGSHIP_TYPE.DEFENSE => "ico_flagship_type_defensive",
        Constant.FLAGSHIP_TYPE.TACTICS => "ico_flagship_type_tactical",
        _ => null,
    });

    public static Texture? GetFlagShipSkillIco(long abilityId) =>
        Picture(PATH_FLAGSHIP_ABILITY_ICO, $"ico_flagship_ability_{abilityId}");

    /// <summary>No cost has a picture.</summary>
    public static Texture? GetFlagShipSkillCostIco(long costId) => null;

    public static Texture? GetPostIco(POST_ICO_TYPE postType) => Picture(PATH_POST_ICO, postType switch
    {
        POST_ICO_TYPE.NOTICE => "ico_post_notice",
        POST_ICO_TYPE.SCOUT => "ico_post_scout",
        POST_ICO_TYPE.SCOUTED_BY_ENEMY => "ico_post_scout_warnning",
        POST_ICO_TYPE.ATTACK => "ico_post_battle",
        POST_ICO_TYPE.DEFENSE => "ico_post_battle_warnning",
        POST_ICO_TYPE.NORMAL_MESSAGE => "ico_post_mail",
        POST_ICO_TYPE.CLAN_MESSAGE => "ico_post_federation",
        POST_ICO_TYPE.FIRSTKILL => "ico_post_firstkill",
        POST_ICO_TYPE.EVENT => "ico_post_event",
        _ => null,
    });

    public static Texture? GetPostBackground(POST_BG_TYPE bgType) => Picture(PATH_POST_BG, bgType switch
    {
        POST_BG_TYPE.REPORT_BATTLE_LOSE => "report_battle_lose",
        POST_BG_TYPE.REPORT_BATTLE_WIN => "report_battle_win",
        POST_BG_TYPE.REPORT_FIRSTKILL => "report_firstkill",
        POST_BG_TYPE.REPORT_SCOUT => "report_survey",
        _ => null,
    });

    /// <summary>
    /// Named by the resource's number, unlike GetItemIco, which names a resource's icon by its enum
    /// name in lower case.
    /// </summary>
    public static Texture? GetResourceItemIco(Constant.RESOURCE_TYPE type) => Picture(PATH_ITEM_ICO, $"ico_resource_{(int)type}");

    /// <summary>
    /// Below 12 the id is read as a RESOURCE_TYPE and its lower-case name is the asset. From 12 up
    /// the table row decides: category 3, type 2 gives "ico_item_32", while category 9, type 1 also
    /// appends type_param, so a type_param of 5 gives "ico_item_915". An id without a row gives
    /// null.
    /// </summary>
    public static Texture? GetItemIco(long id) => Picture(PATH_ITEM_ICO, id < FirstItemWithIcon
        ? ((Constant.RESOURCE_TYPE)id).ToString().ToLowerInvariant()
        : GameDataModel.instance.GetItemInfoById(id) switch
        {
            null => null,
            { category: 9, type: 1 } item => $"ico_item_{item.category}{item.type}{item.type_param}",
            var item => $"ico_item_{item.category}{item.type}",
        });

    public static Texture? GetItemBg(long id) =>
        GradedItem(id) is { } item ? Picture(PATH_ITEM_ICO, $"ico_grade_{item.grade}") : null;

    /// <summary>The plate under an amount of a resource, the lowest grade's, so that it lines up with the items beside it.</summary>
    public static Texture? GetResourceBg() => Picture(PATH_ITEM_ICO, "ico_grade_1");

    /// <summary>
    /// The unit is a finished picture, not drawn text, so the formatted amount is part of the asset
    /// name: unit type 3 at grade 2 asks for "icon_unit_3_2T". A change to the formats in
    /// GetUnitName therefore changes which pictures are found.
    /// </summary>
    public static Texture? GetItemUnit(long id) =>
        GradedItem(id) is { } item ? Picture(PATH_ITEM_ICO, $"icon_unit_{item.unit_type}_{GetUnitName(item)}") : null;

    /// <summary>
    /// The unit type picks which field carries the amount: type_param for 1, time_param for 2 and
    /// 4, grade for 3. Trailing spaces are cut because the result also ends an asset name.
    /// </summary>
    public static string GetUnitName(GameData.ItemDTO.ItemListDTO item) => (item.unit_type switch
    {
        1 => Common.GetValueUnitFormat(item.type_param),
        2 => Common.GetTimeUnitOmitFormat(item.time_param),
        3 => $"{item.grade}T",
        4 => $"{item.time_param}",
        _ => "",
    }).TrimEnd();

    public static Texture? GetBuildingIco(long buildingId) => GetBuildingIco($"Ico_bl_{buildingId}");
    public static Texture? GetBuildingIco(string building_name) => Picture(PATH_BUIDING_ICO, building_name);

    public static Texture? GetShipIco(long id, long tier)
    {
        // A ship is named by its table row for this id and tier. A missing row is logged as an
        // error, a missing picture below only as a warning, and both give null.
        if (GameDataModel.instance.GetShipAssetInfo(id, tier) is not { } ship)
        {
            Log.Error($"shipAssetInfo is null::SHIP_ID = {id}, SHIP_TIER = {tier}");
            return null;
        }
        var picture = Picture(PATH_SHIP_ICO, ship.icon + "_Ico");
        if (picture == null) Log.Warning($"GetShipIco::{PATH_SHIP_ICO}{ship.icon}_Ico");
        return picture;
    }

    public static Texture? GetResearchIco(string ico) => Picture(PATH_RESEARCH_ICO, ico);
    public static Texture? GetClanResearchIco(long id) => GetResearchIco($"ico_clan_research_{id}");
    public static Texture? GetResearchBg(long category) => Picture(PATH_BG, $"research_bg_{category}");

    /// <summary>
    /// Stops null and empty names before the bundle is asked, which lets the switches above use
    /// null for "no picture".
    /// </summary>
    static Texture? Picture(string bundle, string? name) => string.IsNullOrEmpty(name) ? null : LoadAsset<Texture>(bundle, name);

    static GameData.ItemDTO.ItemListDTO? GradedItem(long id)
    {
        // Ids below 10 leave before the table is asked, so resources do not fill the log with
        // missing-item lines.
        if (id < FirstItemWithGrade) return null;
        var item = GameDataModel.instance.GetItemInfoById(id);
        if (item == null) Log.Info($"is null itemData id = {id}");
        return item;
    }
}
