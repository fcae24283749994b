using System.Reflection;

namespace Halden.Client;

/// <summary>Names the buildings whose sites get this controller.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class SiteAttribute(params Constant.BUILDING_LIST[] buildings) : Attribute
{
    [ProcessWide]
    static readonly Dictionary<Constant.BUILDING_LIST, Type> Controllers = (
        from type in typeof(SiteAttribute).Assembly.GetTypes()
        where type.IsSubclassOf(typeof(BuildingBuilderBase))
        from id in type.GetCustomAttribute<SiteAttribute>()?.Buildings ?? []
        select (id, type)).ToDictionary();

    public Constant.BUILDING_LIST[] Buildings => buildings;

    /// <summary>A new controller for the building; the plain one unless a class claims it.</summary>
    public static BuildingBuilderBase ControllerOf(Constant.BUILDING_LIST id) =>
        Controllers.TryGetValue(id, out var type) && Activator.CreateInstance(type) is BuildingBuilderBase controller
            ? controller
            : new BasicBuildingBuilder();
}
