using System.Text.RegularExpressions;
using static Halden.Shared.Constant;

namespace Halden.Client;

// The lookups and formulas as they apply to this player.
partial class GameDataModel
{
    static UserDataModel User => UserDataModel.instance;

    /// <summary>An empty stack, standing in for a design that the player does not own yet.</summary>
    public ShipSlotDTO GenShipSlot(long shipId, long tier) => new() { ship_id = shipId, ship_tier = tier };

    public List<FormationDTO.FormationListDTO> GetAvailableFormationInfos() => GetAvailableFormationInfos(User.research);

    public long GetTotalBuildingTime(long buildingId) =>
        User.GetBuildingSlot(buildingId) is { } slot ? GetTotalBuildingTime(slot, User.building) : 0;

    public long calcRefineNumPerHour(BuildingSlotDTO slot) => calcRefineNumPerHour(slot, User.building);

    public long calcRefineTime(BuildingSlotDTO slot, long inputNum) => calcRefineTime(slot, inputNum, User.building);

    public long GetTotalShipTime(long id, long lv) =>
        User.GetShipSlot(id, lv) is { } slot && User.GetFactorySlot(slot.slot_id) is { } line
            ? GetTotalShipTime(id, lv, line)
            : 0;

    public long GetTotalRepairTime() => GetTotalRepairTime(User.ship);

    public ProductCost CalcProductCost(long shipId, long techLevel, long num) =>
        CalcProductCost(shipId, techLevel, num, User.ship);

    public long GetMaxUnlockShipTier(long shipId) =>
        GetShipTierUnlockedAt(shipId, User.GetBuildingSlot((long)BUILDING_LIST.FLEETFACTORY)?.building_level ?? 0);

    /// <summary>Also leaves the fame table sorted with the highest grade first.</summary>
    public override FameDTO.FameListDTO? GetFameData(long point)
    {
        fame.data.Sort((a, b) => b.start_point.CompareTo(a.start_point));
        return base.GetFameData(point);
    }

    /// <summary>The lines that say what a building level grants, each with the player's bonus after it.</summary>
    public List<string> GetBulidingLevInfoLabels(long buildingID, long lev)
    {
        var id = (BUILDING_LIST)buildingID;
        if (lev == 0 || GetBuildingLevelData(id) is not { } table) return [];

        var terms = TermModel.instance;
        var values = table.GetUIBaseValues(lev) ?? [];
        var bonuses = table.GetUIBuffValues(lev) ?? [];
        return [.. BracketedLabel().Matches(terms.getBuildingInfo(buildingID)).Select((label, i) => Line(label.Value, i))];

        string Line(string label, int i)
        {
            // The institute's value is a research id, which is no number to show.
            if (i >= values.Count || id == BUILDING_LIST.RESEARCHINSTITUTE) return label;

            string Format(long value) => FormatLevelValue(id, value, i, values.Count);
            return bonuses.ElementAtOrDefault(i) > 0
                ? $"{label} : {Format(values[i])} {terms.getTerm("c_pastel_green")}(+{Format(bonuses[i])})[-]"
                : $"{label} : {Format(values[i])}";
        }
    }

    /// <summary>
    /// A value of a building level as both the building's lines and its level table show it. The last column of the storage
    /// (its full protection) and of the flagship dock (the repair time saved) is a duration, which keeps every unit down to
    /// the second, since its steps from level to level are often smaller than its largest unit.
    /// </summary>
    public static string FormatLevelValue(BUILDING_LIST id, long value, int column, int columns) =>
        id is BUILDING_LIST.RESOURCESTORAGE or BUILDING_LIST.FLAGSHIPFACTORY && column == columns - 1
            ? Common.GetTimeStringFormat(value, includeSec: true)
            : Common.GetCommaFormat(value);

    /// <summary>One of the numbered voice clips of the hero with that portrait; empty for an unknown portrait.</summary>
    public string GetHeroVoice(IReadOnlyList<int> arr, string? img) =>
        heroImage.data.Find(row => row.image == img) is { } hero ? hero.voice + arr[Dice.Range(0, arr.Count)] : "";

    public string GetCommanderAssignVoice(string? img) => GetHeroVoice([1, 2, 4], img);

    public string GetFacilityAssignVoice(string? img) => GetHeroVoice([1, 2, 3], img);

    public string GetShopVoice() => "MC_" + Dice.Range(1, 4);

    [GeneratedRegex(@"(?<=\[).*?(?=\])")]
    private static partial Regex BracketedLabel();
}
