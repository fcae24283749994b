/*
 * Maps game ids and enum values to sprite names, without loading anything or keeping state. The
 * strings are lookup keys that must match the art letter for letter, odd spellings included. A
 * value without a case gives either an empty string or the general "manage" icon, depending on the
 * method, and never null.
 */
namespace Halden.Client;

partial class ResourceUtil
{
    /// <summary>
    /// The members carry no explicit numbers, so inserting one in the middle shifts the value of
    /// those after it.
    /// </summary>
    public enum BUTTON_TYPE
    {
        NONE, INFO, UPGRADE, IMMEDIATELY, COLLECT_GOLD, COLLECT_MINE, ACCELERATE, REFINE_CANCEL, RESEARCH, POLICY, HERO_HIRE,
        HERO_MANAGE, FLEET_REPAIR, FLEET_PRODUCT, FLAGSHIP_MANAGE, FLAGSHIP_EQUIP_MANAGE, FLAGSHIP_PRODUCT, FLAGSHIP_REPAIR,
        FLEET_MANAGE, FLEET_DEFENSE_SET, CLAN, TRADE, TRADE_FREE_ITEM, TRON, RADAR, REFINE_DARK, REFINE_COSMENT, COUNCIL,
        PERFECT_DEFENSE,
    }

    /// <summary>
    /// GetPolicyImg loads its texture by this same name, so both change together. Tab 2 and image 3
    /// give "policy_img_203".
    /// </summary>
    public static string GetPolicySelectImgName(long tabIndex, long imgIndex) => $"policy_img_{tabIndex}0{imgIndex}";
    public static string GetGradeSprite(long tier) => $"i-g-tron-{tier}";
    public static string GetShipTierSprite(long tier_color) => $"h_ico_grade_{tier_color}";

    public static string GetResearchCategorySpr(long category) => $"research_category_{category}";

    /// <summary>
    /// States outside these four have no badge and give an empty string, which the caller has to
    /// handle.
    /// </summary>
    public static string GetHeroStateSprite(Constant.HERO_USING_STATE state) => state switch
    {
        Constant.HERO_USING_STATE.SALLY => "sally",
        Constant.HERO_USING_STATE.DEFENSE => "defense",
        Constant.HERO_USING_STATE.EXPLORATION => "search",
        Constant.HERO_USING_STATE.BUILDINGBATCH => "power",
        _ => "",
    };

    /// <summary>
    /// Only ids 1 to 5 have an icon; any other gives an empty string.
    /// </summary>
    public static string GetCouncilIconSpriteName(long id) => id switch
    {
        1 => "ico_militant_council",
        2 => "ico_economic_council",
        3 => "ico_science_council",
        4 => "ico_diplomacy_council",
        5 => "ico_presonnel_council",
        _ => "",
    };

    /// <summary>
    /// The icon of a price on a button, which the button inks in its own colour: the crystal's glyph, or the
    /// resource's own picture.
    /// </summary>
    public static string GetPriceSprite(Constant.RESOURCE_TYPE type) =>
        type == Constant.RESOURCE_TYPE.CRYSTAL ? "glyph_crystal" : GetResourceSprite(type);

    /// <summary>
    /// GetPriceSprite falls through to this for everything but crystal, so a change here also
    /// changes the prices on buttons. Types not listed share "manage".
    /// </summary>
    public static string GetResourceSprite(Constant.RESOURCE_TYPE type) => type switch
    {
        Constant.RESOURCE_TYPE.CRYSTAL => "crystal",
        Constant.RESOURCE_TYPE.GOLD => "gold",
        Constant.RESOURCE_TYPE.METAL => "metal",
        Constant.RESOURCE_TYPE.DARK => "darkmatter",
        Constant.RESOURCE_TYPE.COSMENT => "cosment",
        Constant.RESOURCE_TYPE.EXP => "ico_exp",
        Constant.RESOURCE_TYPE.CONTRIBUTE => "unionpoint",
        _ => "manage",
    };

    /// <summary>
    /// Repair and production each share one icon between fleet and flagship. NONE, REFINE_CANCEL,
    /// FLAGSHIP_EQUIP_MANAGE and TRON have no case and show "manage", as would a newly added member
    /// until it gets its own.
    /// </summary>
    public static string GetBuildingPopupButtonSprite(BUTTON_TYPE type) => type switch
    {
        BUTTON_TYPE.INFO => "ico_info",
        BUTTON_TYPE.UPGRADE => "ico_upgrade",
        BUTTON_TYPE.IMMEDIATELY => "crystal",
        BUTTON_TYPE.COLLECT_GOLD => "ico_collect_gold",
        BUTTON_TYPE.COLLECT_MINE => "ico_collect_metal",
        BUTTON_TYPE.ACCELERATE => "fast",
        BUTTON_TYPE.RESEARCH => "ico_research",
        BUTTON_TYPE.POLICY => "ico_policy",
        BUTTON_TYPE.HERO_HIRE => "ico_recruit_hero",
        BUTTON_TYPE.HERO_MANAGE => "ico_manage_hero",
        BUTTON_TYPE.FLEET_REPAIR or BUTTON_TYPE.FLAGSHIP_REPAIR => "ico_repair_ship",
        BUTTON_TYPE.FLEET_PRODUCT or BUTTON_TYPE.FLAGSHIP_PRODUCT => "ico_product_ship",
        BUTTON_TYPE.FLAGSHIP_MANAGE => "ico_manage_flagship",
        BUTTON_TYPE.FLEET_MANAGE => "ico_preset_fleet",
        BUTTON_TYPE.FLEET_DEFENSE_SET => "ico_defense_settings",
        BUTTON_TYPE.CLAN => "ico_federation",
        BUTTON_TYPE.TRADE => "ico_trade",
        BUTTON_TYPE.TRADE_FREE_ITEM => "ico_free_trade_item",
        BUTTON_TYPE.RADAR => "ico_control_tower",
        BUTTON_TYPE.REFINE_DARK => "ico_refine_dark",
        BUTTON_TYPE.REFINE_COSMENT => "ico_refine_cosment",
        BUTTON_TYPE.COUNCIL => "ico_council",
        BUTTON_TYPE.PERFECT_DEFENSE => "ico_perfect_defense",
        _ => "manage",
    };
}
