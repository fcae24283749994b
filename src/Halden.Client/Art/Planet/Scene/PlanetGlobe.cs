namespace Halden.Client.Artkit;

/// <summary>The home planet's globe with its air and clouds, and the sky around it.</summary>
public static class PlanetGlobe
{
    const string Bundle = "art_planet";
    const int HaloSegments = 96;

    /// <summary>Turns the panorama's poles, where it is coarsest, to the sides that no view faces.</summary>
    public static Quaternion SkyRotation => Quaternion.Euler(0, 0, 90);

    public static SceneObject Build(out SceneObject clouds)
    {
        clouds = Part("cloud_mesh", new(PlanetShaders.Clouds) { MainTexture = Map("clouds") }, castsShadow: false);
        var air = new SceneObject("Atmosphere").At(Vector3.Zero, scale: CityPlan.PlanetRadius)
            .With(new MeshRenderer { Mesh = Halo(), SharedMaterial = new(PlanetShaders.Atmosphere), CastsShadow = false });
        return new SceneObject("Globe").With(Ground("cap"), Ground("globe"), clouds, air);
    }

    /// <summary>The nebula over a gradient from the zenith to the nadir.</summary>
    public static Material Sky(uint zenith, uint horizon, uint nadir) => new(PlanetShaders.Sky)
    {
        MainTexture = Map("nebula"), ["_Stars"] = 1,
        ["_BgColor1"] = Color.Hex(zenith), ["_BgColor2"] = Color.Hex(horizon), ["_BgColor3"] = Color.Hex(nadir),
    };

    public static SceneObject Part(string mesh, Material material, bool castsShadow = true) => new SceneObject(mesh)
        .With(new MeshRenderer { Mesh = AssetBundleUtil.Load<Mesh>(Bundle, mesh), SharedMaterial = material,
            CastsShadow = castsShadow });

    static Texture? Map(string name) => AssetBundleUtil.Load<Texture>(Bundle, name);

    static SceneObject Ground(string name)
    {
        var material = new Material(PlanetShaders.Ground) { MainTexture = Map(name) };
        material.SetTexture("_LightTex", Map(name + "_lights"));
        return Part(name + "_mesh", material, castsShadow: false);
    }

    static Mesh Halo()
    {
        var mesh = new Mesh { Name = "Halo" };
        for (var i = 0; i < HaloSegments; i++) mesh.AddQuad(Corner(i, 0), Corner(i, 1), Corner(i + 1, 1), Corner(i + 1, 0));
        return mesh;

        // The shader ignores Z, which only makes the bounds hold the ring however it is turned.
        static Vertex Corner(int step, float outwards) => new(
            new(float.CosPi(2f * step / HaloSegments), float.SinPi(2f * step / HaloSegments), outwards * 2 - 1), Color.White,
                new(0, outwards));
    }
}
