/*
 * Builds term codes from a prefix and an id and returns the texts found under them. Plain names
 * come straight from getTerm, while texts with placeholders are filled by ChangeParams, by
 * position, or by ChangeValues, by placeholder name. Item and package texts also read
 * GameDataModel for the numbers to fill in. GetTermTerm, which takes values, and getTermTerm
 * differ only in the case of one letter.
 */
using static Halden.Shared.Constant;

namespace Halden.Client;

// The names and descriptions of the game's things: each family of terms is a prefix followed by an id.
partial class TermModel
{
    /// <summary>
    /// Ranks below this have terms of their own, such as rank_3; from 4 on they share rank_th,
    /// filled with the number.
    /// </summary>
    const long FirstPlainRank = 4;

    public string getBuildingName(long id) => getTerm("bl_name_" + id);
    public string getBuildingDesc(long id) => getTerm("bl_desc_" + id);
    public string getBuildingInfo(long id) => getTerm("bl_info_" + id);
    public string getResearchDesc(long id) => getTermTerm("research_desc_" + id);
    public string getClanResearchName(long id) => getTerm("clan_research_name_" + id);
    public string getClanResearchDesc(long id) => getTerm("clan_research_desc_" + id);
    public string getPolicyName(long id) => getTerm("policy_name_" + id);
    public string getPolicyCategory(long category) => getTerm("policy_category_" + category);
    public string getPolicyCategoryDesc(long category) => getTerm("policy_desc_" + category);
    public string getBuffName(long id) => getTerm("buff_name_" + id);
    public string getEquipName(long id) => getTerm("equip_name_" + id);
    public string getEquipDesc(long id) => getTerm("equip_desc_" + id);
    public string getWeaponType(long type) => getTerm("weapon_type_" + type);
    public string getFighterType(long type) => getTerm("fighter_type_" + type);
    public string getHeroSkillName(long id) => getTerm("skill_name_" + id);
    public string getTronName(long id) => getTerm("tron_name_" + id);
    public string getPartsName(long id) => getTerm("parts_name_" + id);
    public string getPartsDesc(long id) => getTerm("parts_desc_" + id);
    public string getErrorMsg(long code) => getTerm("msg_error_" + code);
    public string getShipName(long id) => getTerm("ship_name_" + id);
    public string getGalaxyObjectName(long id) => getTerm("galaxy_object_name_" + id);
    public string GetFormationName(long id) => getTerm("formation_name_" + id);
    public string GetFormationDesc(long id) => getTerm("formation_desc_" + id);

    /// <summary>
    /// The cast matters: joined to the prefix uncast, the enum would give its member's name instead
    /// of the id.
    /// </summary>
    public string getBuildingName(BUILDING_LIST building) => getBuildingName((long)building);

    public string getShipName(long id, long techLevel) => $"{getShipName(id)} T{techLevel}";

    public string getResearchName(long id, bool oneLine = false)
    {
        var name = getTerm("research_name_" + id);
        // The break is removed without a space in its place, so "A\nB" reads "AB".
        return oneLine ? name.Replace("\n", "") : name;
    }

    public string getStatType(long type) => getTerm(type == 1 ? "stat_battle" : "stat_intelligence");

    /// <summary>
    /// Any type other than 1 and 2, 0 included, reads as intelligence.
    /// </summary>
    public string getHeroType(long type) =>
        getTerm(type switch { 1 => "hero_type_battle", 2 => "hero_type_command", _ => "hero_type_intelligence" });

    /// <summary>The name of a currency; empty for the other resource types.</summary>
    public string GetResourceName(RESOURCE_TYPE type) =>
        type is (>= RESOURCE_TYPE.CRYSTAL and <= RESOURCE_TYPE.COSMENT) or RESOURCE_TYPE.CONTRIBUTE ? getTerm(CodeOf(type)) : "";

    /// <summary>The name of an item or, for the lowest ids, of a resource.</summary>
    public string getItemName(long id) =>
        id < (long)RESOURCE_TYPE.ITEM ? getTermTerm(CodeOf((RESOURCE_TYPE)id)) : ItemText("item_name_", id);

    /// <summary>
    /// Resource ids go through the item table here too, whereas getItemName takes their names from
    /// the resource's own term.
    /// </summary>
    public string getItemDesc(long id) => ItemText("item_desc_", id);

    public string getBuffDesc(long buffId, string? value) => GetTermTerm("buff_desc_" + buffId, value);

    public string getBuffDesc(long buffId, double value)
    {
        var term = getTerm("buff_desc_" + buffId);
        // The placeholder's name only picks the format, since ChangeParams fills by position. A
        // time loses its fraction, so 90.7 is formatted as 90 seconds; any other value keeps one
        // decimal, so 12.34 reads 12.3.
        var shown = term.Contains("{0_time}") ? Common.GetTimeStringFormat((long)value, false).TrimEnd() : GetValueWithSign(value);
        return ChangeParams(term, shown);
    }

    /// <summary>What a bonus raises or lowers, without its number and signs.</summary>
    public string getBuffDescTextOnly(long buffId) => getBuffDesc(buffId, "").Replace("+", "").Replace("-", "").Replace("%", "");

    /// <summary>
    /// GetDescString passes a marker character as the value and searches the result for it to find
    /// the unit, so the value must come through unchanged.
    /// </summary>
    public string getTronBuffDesc(long optionId, string? value) => GetTermTerm("tron_buff_desc_" + optionId, value);

    public string getTronDesc(long itemId, long value) => getTronBuffDesc(itemId, value.ToString());

    public string GetRankName(long rankValue) =>
        rankValue < FirstPlainRank ? getTerm("rank_" + rankValue) : GetTermTerm("rank_th", rankValue);

    public string GetPackageTerm(long packageID, bool isName)
    {
        var term = getTerm((isName ? "package_name_" : "package_desc_") + packageID);
        long appearValue = GameDataModel.instance.appearPackage.GetApearValue(packageID);
        // Without a value above 0 the term skips ChangeParams, and any placeholders in it stay
        // visible.
        return appearValue > 0 ? ChangeParams(term, appearValue) : term;
    }

    // Flagship tiers and devices have no effect texts: the screens leave their places blank.
    public string GetFlagshipEffect(long shipId, long techLv) => "";
    public string GetDeviceEffect(long deviceId) => "";

    /// <summary>
    /// The member's name in lower case is the term code, COSMENT giving "cosment", so renaming a
    /// member changes which term is looked up. A number without a member gives its digits.
    /// </summary>
    static string CodeOf(RESOURCE_TYPE type) => type.ToString().ToLowerInvariant();

    string ItemText(string prefix, long id)
    {
        // The row's type_param fills the value placeholders and its time_param the time ones; an
        // id without a row is logged and reads as empty.
        if (GameDataModel.instance.item.GetItemListDTO(id) is { } item)
            return ChangeValues(getTerm(prefix + id), item.type_param, item.time_param);

        Log.Error($"{id} item data is Null");
        return "";
    }
}
