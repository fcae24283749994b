/*
 * Turns an item's category and type columns into one ItemKind, so that callers branch on a name
 * instead of a pair of numbers. ItemRules adds its members to the item row as extensions and
 * stores nothing, so each read works from the row's current columns. SpeedsUp builds on Kind,
 * while IsBox looks at the category alone.
 */
using static Halden.Shared.Constant;
using static Halden.Shared.Constant.ITEM_CATEGORY;

namespace Halden.Shared.GameData;

/// <summary>What an item's category and type come to together.</summary>
public enum ItemKind
{
    /// <summary>
    /// Other stands first and so is the enum's default value; Kind also gives it for a pair that it
    /// does not recognise.
    /// </summary>
    Other, Crystals, Resource, HeroExp, Recruit, Veteran, Buff, Box, KeyBox, LevelBox, HeadquartersBox,
    Rename, PolicyReset, RandomMove, ChosenMove, Stamina, CommanderExp, Bounty, VipPoints,
    FleetSpeedUp, FleetRecall, SpeedUp, BuildQueue, FlagshipExp, DimensionEnergy, Material, BaseShield, BaseRecall,
}

/// <summary>The types of buff item.</summary>
public enum BuffItem { AntiScout = 1, Shield, Attack, Resistance, Experience, NpcSailing, Gathering, Income, StorageDefense }

/// <summary>What client and server both read from an item's row.</summary>
public static class ItemRules
{
    extension(ItemDTO.ItemListDTO item)
    {
        // The arms are tried from the top, so a particular type must stand above the catch-all of
        // its category, as crystals do above the other resources. A category without a catch-all
        // falls through to Other: COMMANDER with type 8 does, though 7 and 9 have kinds. The type
        // column is a long, hence the casts on the enum constants.
        public ItemKind Kind => ((ITEM_CATEGORY)item.category, item.type) switch
        {
            (RESOURCE, (long)RESOURCE_TYPE.CRYSTAL) => ItemKind.Crystals,
            (RESOURCE, _) => ItemKind.Resource,
            (HERO, 3) => ItemKind.HeroExp,
            (HERO, 4) => ItemKind.Recruit,
            (HERO, 5) => ItemKind.Veteran,
            (BUFF, _) => ItemKind.Buff,
            (BOX or RANDOM_BOX, 0) => ItemKind.Box,
            (BOX or RANDOM_BOX, 1) => ItemKind.KeyBox,
            (BOX or RANDOM_BOX, 2) => ItemKind.LevelBox,
            (BOX or RANDOM_BOX, 3) => ItemKind.HeadquartersBox,
            (COMMANDER, 1) => ItemKind.Rename,
            (COMMANDER, 2) => ItemKind.PolicyReset,
            (COMMANDER, 3) => ItemKind.RandomMove,
            (COMMANDER, 4) => ItemKind.ChosenMove,
            (COMMANDER, 5) => ItemKind.Stamina,
            (COMMANDER, 6) => ItemKind.CommanderExp,
            (COMMANDER, 7) => ItemKind.Bounty,
            (COMMANDER, 9) => ItemKind.VipPoints,
            (FLEET, 1) => ItemKind.FleetSpeedUp,
            (FLEET, 2) => ItemKind.FleetRecall,
            (ALL, 1) => ItemKind.SpeedUp,
            (ALL, 2) => ItemKind.BuildQueue,
            (MATERIAL, (long)ITEM_MATERIAL_TYPE.FLAGSHIP_EXP) => ItemKind.FlagshipExp,
            (MATERIAL, (long)ITEM_MATERIAL_TYPE.DIMENSION_ENERGY) => ItemKind.DimensionEnergy,
            (MATERIAL, _) => ItemKind.Material,
            (CLAN, 1) => ItemKind.BaseShield,
            (CLAN, 2) => ItemKind.BaseRecall,
            _ => ItemKind.Other,
        };

        // Holds for a box of any type, even one outside 0 to 3, whose Kind is Other.
        public bool IsBox => (ITEM_CATEGORY)item.category is BOX or RANDOM_BOX;

        /// <summary>Flagships take the items that are meant for ships.</summary>
        public bool SpeedsUp(SPEED_UP_TYPE job) => item.Kind == ItemKind.SpeedUp && (SPEED_UP_TYPE)item.type_param switch
        {
            SPEED_UP_TYPE.Common => true,
            SPEED_UP_TYPE.ShipProduct => job is SPEED_UP_TYPE.ShipProduct or SPEED_UP_TYPE.FlagShipProduct,
            SPEED_UP_TYPE.Repair => job is SPEED_UP_TYPE.Repair or SPEED_UP_TYPE.FlagShipRepair,
            var only => only == job,
        };
    }
}
