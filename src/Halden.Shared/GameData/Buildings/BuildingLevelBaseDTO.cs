namespace Halden.Shared.GameData;

/// <summary>The level table of any building.</summary>
public abstract class BuildingLevelBaseDTO : GameDataBaseDTO
{
    public abstract IReadOnlyList<BuildingBaseDTO> Rows { get; }

    /// <summary>The row of a level, taken by its position.</summary>
    public BuildingBaseDTO? GetBaseData(long level) => level >= 1 && level <= Rows.Count ? Rows[(int)level - 1] : null;

    /// <summary>What a level grants, in the order of the labels of the building's "bl_info_" term.</summary>
    public abstract List<long>? GetUIBaseValues(long level);
}

/// <summary>The level table of one building.</summary>
public abstract class BuildingLevelDTO<TRow> : BuildingLevelBaseDTO where TRow : BuildingBaseDTO
{
    public List<TRow> data = [];

    public override IReadOnlyList<BuildingBaseDTO> Rows => data;

    public override bool IsWhole => data.TrueForAll(row => row is not null);

    public TRow? GetLevel(long level) => data.Find(row => row.lv == level);

    public override List<long>? GetUIBaseValues(long level) => GetLevel(level) is { } row ? BaseValues(row) : [];

    protected virtual List<long> BaseValues(TRow row) => [];
}
