/*
 * Each call of Field turns one resource into five graded world objects, whose size and mining
 * speed are scaled from metal's by the yield, and registers their names.
 */
using static Halden.Shared.Constant;

namespace Halden.Content;

/// <summary>The resource fields of the galaxy.</summary>
sealed class FieldRows : TableArea
{
    [Bake]
    static IEnumerable<Recipe> Assets() => AssetsOf<FieldRows>();

    protected override void Fill()
    {
        Words[] grades = [("Sparse", "희박"), ("Modest", "보통"), ("Rich", "풍부"), ("Abundant", "비옥"), ("Vast", "광활")];
        foreach (var (index, name) in grades.Index()) Term($"galaxy_resource_nc_grade_{index + 1}", name);

        // The reports know the fields by these ids.
        Field(101, RESOURCE_TYPE.METAL, ("Metal Asteroids", "금속 소행성대"), yield: 1, [1, 4, 8, 13, 18]);
        // Five grades use up ids 101 to 105, 106 to 110 and 111 to 115, so a sixth grade would run
        // into the next resource.
        Field(106, RESOURCE_TYPE.COSMENT, ("Cosment Cluster", "코스멘트 성단"), yield: 0.2, [8, 11, 14, 17, 20]);
        Field(111, RESOURCE_TYPE.DARK, ("Dark Matter Rift", "암흑 물질 균열"), yield: 0.1, [16, 18, 20, 22, 24]);
    }

    /// <summary>The yield is a share of metal's; each grade opens at a level of the headquarters.</summary>
    void Field(long firstId, RESOURCE_TYPE resource, Words name, double yield, int[] opensAt)
    {
        foreach (var grade in Levels(opensAt.Length))
        {
            long id = firstId + grade - 1, quantity = Grow(2400 * yield, 3, grade);
            // The yield scales quantity and speed alike, so it hardly affects how long a field
            // lasts; higher grades last longer because quantity grows by 3 and speed by only 1.8.
            double perSecond = Grow(20 * yield, 1.8, grade);
            Tables.worldObject.data.Add(new()
            {
                id = id, category = (long)resource, grade = grade, hq_level = opensAt[grade - 1],
                name = $"galaxy_object_name_{id}",
                quantity = quantity, mining_time = perSecond, total_mining_time = Math.Ceiling(quantity / perSecond),
                capacity_factor = 1,
            });
            // The grades of a resource share one name, registered under each id.
            Term($"galaxy_object_name_{id}", name);
        }
    }
}
