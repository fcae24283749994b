namespace Halden.Engine;

/// <summary>The assets that ship with the program, for whatever is shown before the bundles have been downloaded.</summary>
public static class BuiltIn
{
    public const string Name = "builtin";

    static AssetBundle? bundle;

    public static void Mount(AssetBundle assets) => bundle = assets;

    public static T? Load<T>(string name) where T : class => bundle?.Load<T>(name);
}
