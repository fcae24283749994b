using System.Collections.Frozen;
using System.Runtime.CompilerServices;

namespace Halden.Server;

/// <summary>
/// A command's result data. It holds the live records, and is written once their derived values are up to date.
/// </summary>
public sealed class Reply
{
    static readonly FrozenDictionary<Type, string> Keys = new Dictionary<Type, string>
    {
        [typeof(NationDTO)] = "nation",
        [typeof(BuildingDTO)] = "building",
        [typeof(BuildingSlotDTO)] = "building_slot",
        [typeof(FleetDTO)] = "fleet",
        [typeof(FleetSlotDTO)] = "fleet_slot",
        [typeof(List<FleetBuffSlot>)] = "fleet_buff",
        [typeof(HeroDTO)] = "hero",
        [typeof(HeroSlotDTO)] = "hero_slot",
        [typeof(ShipDTO)] = "ship",
        [typeof(ShipSlotDTO)] = "ship_slot",
        [typeof(FactorySlotDTO)] = "factory_slot",
        [typeof(List<FactorySlotDTO>)] = "factory",
        [typeof(ItemDTO)] = "item",
        [typeof(ItemSlot)] = "item_slot",
        [typeof(List<ItemSlot>)] = "item_slots",
        [typeof(FlagshipDTO)] = "flagship",
        [typeof(FlagshipSlot)] = "flagship_slot",
        [typeof(List<FlagshipSlot>)] = "flagship_slots",
        [typeof(FlagshipEquipSlotDTO)] = "flagship_equipslot",
        [typeof(ResearchDTO)] = "research",
        [typeof(PolicyDTO)] = "policy",
        [typeof(RecordDTO)] = "record",
        [typeof(RadarDTO)] = "radar",
        [typeof(TronDTO)] = "tron",
        [typeof(TradeDTO)] = "trade",
        [typeof(MissionDTO)] = "mission",
        [typeof(AchievementDTO)] = "achievement",
        [typeof(AlienDTO)] = "alien",
        [typeof(EventDTO)] = "event_state",
        [typeof(ServerEventDTO)] = "sv_event",
        [typeof(BookMarkListDTO)] = "bookmark",
        [typeof(SettingDTO)] = "setting",
        [typeof(PayDTO)] = "pay",
        [typeof(RefreshPackageDTO)] = "refreshPackage",
    }.ToFrozenDictionary();

    public JsonMap Values { get; } = [];

    /// <summary>
    /// Sections and slots go under their usual keys, an anonymous object's members under theirs; nulls are left out.
    /// </summary>
    public static Reply With(params object?[] parts) => new Reply().And(parts);

    /// <summary>A reply with the command's own outcome under "return", where 0 means done.</summary>
    public static Reply Returning(long outcome) => With(new { @return = outcome });

    /// <inheritdoc cref="With"/>
    public Reply And(params object?[] parts)
    {
        foreach (var part in parts.OfType<object>())
        {
            var type = part.GetType();
            if (Keys.TryGetValue(type, out var key)) Values[key] = part;
            else if (type.IsDefined(typeof(CompilerGeneratedAttribute), false))
                foreach (var member in type.GetProperties()) Put(member.Name, member.GetValue(part));
            else throw new ArgumentException($"A {type.Name} has no usual key: name one with new {{ key = value }}.");
        }
        return this;
    }

    void Put(string key, object? value)
    {
        if (value != null) Values[key] = value;
    }
}
