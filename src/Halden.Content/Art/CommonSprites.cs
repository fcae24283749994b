/*
 * Bakes flat icons as named glyphs, in three lists that differ in how they use colour. The names
 * are plain strings and are unique across the lists; the compiler does not notice when one is
 * changed here but not where it is asked for.
 */
namespace Halden.Content;

/// <summary>The sprites that stand for resources, building actions, hero states, research fields and councils.</summary>
static class CommonSprites
{
    /// <summary>
    /// Each resource passes its own palette colour, since the colour helps to tell it apart.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> Resources() =>
    [
        Make.Glyph("crystal", Icon.DiamondStone, Palette.Crystal),
        Make.Glyph("gold", Icon.CircleMultiple, Palette.Gold),
        Make.Glyph("metal", Icon.Cube, Palette.Metal),
        Make.Glyph("darkmatter", Icon.Atom, Palette.DarkMatter),
        Make.Glyph("cosment", Icon.Hexagon, Palette.Cosment),
        Make.Glyph("ico_exp", Icon.StarFourPoints, Palette.Orange),
        Make.Glyph("unionpoint", Icon.ShieldStar, Palette.Good),
    ];

    /// <summary>
    /// Only the four actions that collect or refine a resource pass a colour, the same one as that
    /// resource has in Resources. The others take the default of Make.Glyph. ShieldStar serves both
    /// ico_federation here and unionpoint above, so there the name and colour make the difference.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> BuildingActions() =>
    [
        Make.Glyph("manage", Icon.Cog),
        Make.Glyph("fast", Icon.FastForward),
        Make.Glyph("ico_info", Icon.InformationOutline),
        Make.Glyph("ico_upgrade", Icon.ArrowUpBold),
        Make.Glyph("ico_collect_gold", Icon.HandCoin, Palette.Gold),
        Make.Glyph("ico_collect_metal", Icon.Pickaxe, Palette.Metal),
        Make.Glyph("ico_research", Icon.Flask),
        Make.Glyph("ico_policy", Icon.ScriptText),
        Make.Glyph("ico_recruit_hero", Icon.AccountPlus),
        Make.Glyph("ico_manage_hero", Icon.AccountStar),
        Make.Glyph("ico_repair_ship", Icon.Wrench),
        Make.Glyph("ico_product_ship", Icon.RocketLaunch),
        Make.Glyph("ico_manage_flagship", Icon.FlagVariant),
        Make.Glyph("ico_preset_fleet", Icon.ChevronTripleUp),
        Make.Glyph("ico_defense_settings", Icon.ShieldEdit),
        Make.Glyph("ico_federation", Icon.ShieldStar),
        Make.Glyph("ico_trade", Icon.SwapHorizontalBold),
        Make.Glyph("ico_free_trade_item", Icon.Gift),
        Make.Glyph("ico_control_tower", Icon.Radar),
        Make.Glyph("ico_refine_dark", Icon.AtomVariant, Palette.DarkMatter),
        Make.Glyph("ico_refine_cosment", Icon.HexagonMultiple, Palette.Cosment),
        Make.Glyph("ico_council", Icon.Bank),
        Make.Glyph("ico_perfect_defense", Icon.ShieldCheck),
    ];

    /// <summary>
    /// None of these passes a colour. The first five are actions and states, the last five the
    /// councils.
    /// </summary>
    [Bake]
    static IEnumerable<Recipe> States() =>
    [
        Make.Glyph("sally", Icon.SwordCross),
        Make.Glyph("defense", Icon.Shield),
        Make.Glyph("attack", Icon.Sword),
        Make.Glyph("search", Icon.Magnify),
        Make.Glyph("power", Icon.LightningBolt),
        Make.Glyph("ico_militant_council", Icon.ShieldSword),
        Make.Glyph("ico_economic_council", Icon.Finance),
        Make.Glyph("ico_science_council", Icon.Microscope),
        Make.Glyph("ico_diplomacy_council", Icon.Handshake),
        Make.Glyph("ico_presonnel_council", Icon.AccountGroup),
    ];
}
