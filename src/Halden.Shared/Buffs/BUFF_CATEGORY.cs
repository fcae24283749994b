namespace Halden.Shared;

/// <summary>The groups in which the nation's information screen lists the player's buffs.</summary>
public enum BUFF_CATEGORY
{
    NONE, USER, HERO, PLANET, TRON, RESOURCE, PLANET_DEFENSE, SHIP_PRODUCT_TECH, FLEET, SHIP_DEF_TECH, SHIP_ATK_TECH,
    FORMATION, MAX,
}
