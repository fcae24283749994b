namespace Halden.Shared.GameData;

/// <summary>The levels of the storage; each row's <c>max_*</c> is what that level adds.</summary>
public sealed class ResourceStorageLevelDTO : BuildingLevelDTO<ResourceStorageLevelDTO.ResourceStorageLevelListDTO>
{
    /// <summary>The capacity at a level, summed over the chosen column.</summary>
    public long Capacity(long level, Func<ResourceStorageLevelListDTO, long> column) =>
        data.Where(row => row.lv <= level).Sum(column);

    protected override List<long> BaseValues(ResourceStorageLevelListDTO row) =>
    [
        Capacity(row.lv, step => step.max_gold),
        Capacity(row.lv, step => step.max_cosment),
        Capacity(row.lv, step => step.max_dark),
        row.protect_gold, row.protect_cosment, row.protect_dark, row.resource_defense_duration,
    ];

    public sealed class ResourceStorageLevelListDTO : BuildingBaseDTO
    {
        public long max_gold;
        public long max_metal;
        public long max_cosment;
        public long max_dark;
        public long protect_gold;
        public long protect_metal;
        public long protect_cosment;
        public long protect_dark;
        public long resource_defense_duration;
        public long resource_defense_cooltime;
    }
}
