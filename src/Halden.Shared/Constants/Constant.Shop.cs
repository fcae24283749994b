namespace Halden.Shared;

partial class Constant
{
    /// <summary>What using an item does.</summary>
    public enum ITEM_CATEGORY
    {
        NONE, RESOURCE, HERO, TRON, BUFF, BOX, KEY, COMMANDER, FLEET, ALL, EVENT, RANDOM_BOX, MATERIAL, CLAN, SHIP, FLAG_SIZE,
        FLAG_TYPE, FLAG_KIND,
    }

    /// <summary>The kinds of material item.</summary>
    public enum ITEM_MATERIAL_TYPE { FLAGSHIP_EXP = 1, FLAGSHIP_ABILITY = 2, DIMENSION_ENERGY = 4 }

    /// <summary>The inventory's tabs.</summary>
    public enum ITEM_TAP { ALL, NORMAL, RESOURCE, NATION, TRON }

    /// <summary>The currency of a price.</summary>
    public enum PRICE_TYPE { PAYMENT = 0, CRYSTAL = 1, CONTRIBUTE = 11 }

    /// <summary>The shops.</summary>
    public enum SHOP_TYPE { CRYSTAL = 1, SHOP = 2, CLAN = 3, PACKAGE = 4, LEVEL_UP = 5, FLEET = 6 }

    /// <summary>The kinds of trading post offer.</summary>
    public enum TRADE_ITEM_TYPE { NORMAL = 1, RESOURCE = 2 }

    /// <summary>The period over which a package's purchases are counted.</summary>
    public enum PACKAGE_LIMIT_TYPE { NONE, ID, DAILY, WEEKLY, MONTHLY }

    /// <summary>The sections of the package shop.</summary>
    public enum PACKAGE_SHOP_CATEGORY { NONE = 0, LIMITED = 1, SPECIAL = 2, WEEKLY = 3, SUBSCRIBE = 4, TEMPORARY = 11, EMU = 101 }

    /// <summary>What brings up a timed package offer.</summary>
    public enum PACKAGE_APPEAR_TYPE { NONE, HQ_LEV, NATION_LEV, NPC_FIRST_KILL }
}
