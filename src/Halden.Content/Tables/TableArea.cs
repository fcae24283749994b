using Halden.Shared.GameData;

namespace Halden.Content;

/// <summary>A text in English and Korean.</summary>
readonly record struct Words(string English, string Korean)
{
    public static implicit operator Words((string English, string Korean) text) => new(text.English, text.Korean);
}

/// <summary>
/// The rows of one area of the game, with the terms and pictures that go with them. An area is also filled all by
/// itself, to be baked, so it never reads the rows of another.
/// </summary>
abstract class TableArea
{
    protected const long Minute = TimeSpan.SecondsPerMinute, Hour = TimeSpan.SecondsPerHour, Day = TimeSpan.SecondsPerDay;

    readonly List<Recipe> recipes = [];

    protected GameTables Tables { get; private set; } = new();

    public void AddTo(GameTables tables)
    {
        Tables = tables;
        Fill();
    }

    /// <summary>An area's terms and pictures. Each area has its own bake method, so that it is cached by its own code.</summary>
    protected static IEnumerable<Recipe> AssetsOf<TArea>() where TArea : TableArea, new()
    {
        var area = new TArea();
        area.Fill();
        return area.recipes;
    }

    /// <summary>The numbers from 1 to the last.</summary>
    protected static IEnumerable<int> Levels(int last) => Enumerable.Range(1, last);

    /// <summary>A tier's mark, which a wrapped name keeps on one line.</summary>
    protected static string Mark(int tier) => $"Mk\u00a0{tier}";

    /// <summary>A geometric curve from its value at level 1, rounded.</summary>
    protected static long Grow(double first, double factor, long level) => Round(first * Math.Pow(factor, level - 1));

    /// <summary>Rounds to two significant digits, as a price list would.</summary>
    protected static long Round(double value)
    {
        var unit = value < 100 ? 1 : Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return (long)(Math.Round(value / unit) * unit);
    }

    protected abstract void Fill();

    protected void Term(string code, string english, string korean) => Add(Make.Term(code, english, korean));

    protected void Term(string code, Words text) => Term(code, text.English, text.Korean);

    /// <summary>The pair of terms "family_name_id" and "family_desc_id".</summary>
    protected void Describe(string family, long id, Words name, Words description)
    {
        Term($"{family}_name_{id}", name);
        Term($"{family}_desc_{id}", description);
    }

    protected void Add(Recipe recipe) => recipes.Add(recipe);
}
