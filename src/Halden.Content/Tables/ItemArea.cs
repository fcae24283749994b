using Halden.Shared;
using static Halden.Shared.Constant;
using Item = Halden.Shared.GameData.ItemDTO.ItemListDTO;

namespace Halden.Content;

/// <summary>
/// An area that defines items. It draws each icon and badge once, under the name that the client derives from the row.
/// </summary>
abstract class ItemArea : TableArea
{
    protected const string ItemBundle = "ui_item";

    readonly HashSet<string> drawn = [];

    /// <summary>What the badge on an item's icon shows.</summary>
    protected enum Unit { None, Amount, Time, Tier }

    /// <summary>What the items of one category and type share.</summary>
    protected sealed record Family(ITEM_CATEGORY Category, long Type, ITEM_TAP Tab, Icon Icon, Color Tint)
    {
        public Unit Unit { get; init; }
        public Icon? Badge { get; init; }

        /// <summary>False for what needs a target, and so cannot be used from the inventory.</summary>
        public bool Useable { get; init; } = true;
    }

    protected void AddItem(long id, Family family, Words name, Words description, long grade, long value = 0, long seconds = 0)
    {
        bool isSpeedUp = family is { Category: ITEM_CATEGORY.ALL, Type: 1 };
        var item = new Item
        {
            id = id, icon = $"ico_item_{(long)family.Category}{family.Type}{(isSpeedUp ? value : "")}",
            tab = (long)family.Tab, category = (long)family.Category, type = family.Type, useable = family.Useable ? 1 : 0,
            type_param = value, time_param = seconds, grade = grade, unit_type = (long)family.Unit,
        };
        Tables.item.data.Add(item);
        Describe("item", id, name, description);
        if (drawn.Add(item.icon)) Add(Make.Emblem(ItemBundle, item.icon, family.Icon, family.Tint, family.Badge));
        if (family.Unit != Unit.None) AddBadge(item, family.Unit);
    }

    void AddBadge(Item item, Unit unit)
    {
        string text = unit switch
        {
            Unit.Amount => ShortForm.OfAmount(item.type_param),
            Unit.Time => ShortForm.OfTime(item.time_param),
            _ => $"{item.grade}T",
        };
        string name = $"icon_unit_{item.unit_type}_{text}";
        if (!drawn.Add(name)) return;
        // The client writes the unit on a plate of its own, sharp at any icon's size and a duration in the player's
        // language: the picture stays clear.
        Add(Make.Picture(ItemBundle, name, 112, 48, s => s));
    }
}
