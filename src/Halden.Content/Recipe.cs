namespace Halden.Content;

/// <summary>
/// Marks a static, parameterless method that returns <c>IEnumerable&lt;Recipe&gt;</c>. The bake finds it by itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BakeAttribute : Attribute;

/// <summary>Where a recipe's output ends up.</summary>
public enum Shelf { Bundle, Zip, Hosted, Terms }

/// <summary>How to make one file. The container is its bundle or zip; the category is set for sounds.</summary>
public sealed record Recipe(Shelf Shelf, string Container, string File, Func<byte[]> Make, string Category = "")
{
    /// <summary>Moves the file to another bundle, such as <see cref="BuiltIn.Name"/>.</summary>
    public Recipe In(string bundle) => this with { Shelf = Shelf.Bundle, Container = bundle };

    /// <summary>Serves the file by itself, with its bundle's name as its folder: "banners" + "/" + "sale.png".</summary>
    public Recipe Hosted() => this with { Shelf = Shelf.Hosted };

    /// <summary>Packs the file into a served zip, whose path stands in place of the bundle's name.</summary>
    public Recipe Zipped() => this with { Shelf = Shelf.Zip };
}
