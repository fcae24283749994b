namespace Halden.Client.Artkit;

/// <summary>The templates of the buildings' models, in world units, with Y up and the front toward +Z.</summary>
public static class BuildingModels
{
    const string Bundle = "art_buildings";

    /// <summary>What the buildings, streets and trees wear; <see cref="SurfaceFor"/> picks it or the turning one.</summary>
    public static Material Surface { get; } = new(PlanetShaders.Building);

    static readonly Material TurningSurface = new(PlanetShaders.TurningBuilding);

    static readonly Material Planned = new(PlanetShaders.Ghost);
    static readonly Material Rising = new(PlanetShaders.Construction) { Color = Color.Hex(0x4FD1FF, 0.8f) };
    static readonly Material Waiting = new(PlanetShaders.Construction) { Color = Color.Hex(0x5BE3B0, 0.45f), ["_Phase"] = 1 };

    [Template(ResourceUtil.PATH_BULIDING_PREFAB)]
    static IEnumerable<(string, Func<SceneObject>)> All() =>
        from id in Enum.GetValues<Constant.BUILDING_LIST>()
        from stage in Enumerable.Range(0, CityPlan.Stages + 1)
        select ($"Building_{(int)id}_{stage}", new Func<SceneObject>(() => Model(id, stage)));

    static SceneObject Model(Constant.BUILDING_LIST id, int stage)
    {
        var radius = PlanetSites.RadiusOf(id);
        var inSpace = id == Constant.BUILDING_LIST.FLEETPRESET;
        var sign = stage == 0 ? Hidden(Part("build_sign", Surface)) : null;
        var ghost = stage == 0 ? Hidden(Part($"{(int)id}_ghost", Planned)) : null;
        var rising = stage == 0 ? Hidden(Part($"{(int)id}_ghost", Surface)) : null;
        var works = inSpace ? null : Hidden(Part("works", Surface));
        works?.LocalScale = new(radius / 7, 1, MathF.Min(radius, 8) / 7);

        // The site shrinks the box to a unit cube that marks the building's centre, so the sphere takes the taps.
        var model = Part($"{(int)id}_{stage}", Surface).With(new BoxCollider())
            .With(new SphereCollider { Radius = MathF.Min(radius + 0.5f, 9.5f),
                Centre = new(0, inSpace || radius > 9 ? 0 : 2, 0) })
            .With(new ConstructComp
            {
                constructionMaterial = Rising, waitMaterial = Waiting, works = works, rising = rising, sign = sign,
            })
            .With(sign, ghost, rising, works);
        model.With(new Building
        {
            constructLabel = sign, buildingPlaceholder = ghost == null ? [] : [ghost], isCompleteBigEffect = radius > 7,
        });
        model.Require<MeshRenderer>().CastsShadow = !inSpace;
        if (inSpace) model.SetLayerDeep(Layers.Of(PlanetCameraMaster.InSpaceLayer));
        return model;
    }

    static SceneObject Part(string name, Material material)
    {
        var mesh = AssetBundleUtil.Load<Mesh>(Bundle, name);
        var surface = material == Surface ? SurfaceFor(mesh) : material;
        if (surface == TurningSurface) StillFirst(mesh!);
        return new SceneObject(name).With(new MeshRenderer { Mesh = mesh, SharedMaterial = surface, CastsShadow = material != Planned });
    }

    /// <summary>
    /// Puts the triangles whose corners all stand still before those that turn, each in the order baked, so that the
    /// still ones are kept while the view rests and only the turning ones are drawn again each frame.
    /// </summary>
    static void StillFirst(Mesh mesh)
    {
        if (mesh.StillIndices > 0) return;
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Indices;
        var turns = new bool[indices.Length / 3];
        var still = 0;
        for (var triangle = 0; triangle < turns.Length; triangle++)
        {
            foreach (var index in indices.Slice(3 * triangle, 3)) turns[triangle] |= vertices[index].Color.A < 1;
            if (!turns[triangle]) still += 3;
        }
        var order = new int[indices.Length];
        var (toStill, toTurning) = (0, still);
        for (var triangle = 0; triangle < turns.Length; triangle++)
        {
            indices.Slice(3 * triangle, 3).CopyTo(order.AsSpan(turns[triangle] ? toTurning : toStill));
            if (turns[triangle]) toTurning += 3;
            else toStill += 3;
        }
        order.CopyTo(mesh.EditIndices());
        mesh.StillIndices = still;
    }

    /// <summary>
    /// The turning surface for a mesh with parts that turn (a vertex whose alpha is below 1), else the still one, whose
    /// meshes are drawn where they lie and so are left out where nothing of them shows.
    /// </summary>
    public static Material SurfaceFor(Mesh? mesh)
    {
        if (mesh is null) return Surface;
        foreach (ref readonly var vertex in mesh.Vertices)
            if (vertex.Color.A < 1) return TurningSurface;
        return Surface;
    }

    /// <summary>The building shader that a mesh's turning parts need.</summary>
    public static Shader ShaderFor(Mesh? mesh) => SurfaceFor(mesh).Shader;

    static SceneObject Hidden(SceneObject part)
    {
        part.SetActive(false);
        return part;
    }
}
