namespace Halden.Engine;

/// <summary>A scene's sky, ambient light and fog. The sun is a <see cref="Light"/>.</summary>
public sealed class Lighting
{
    /// <summary>What cameras draw with; <see cref="SceneLighting"/> sets it when its scene comes on.</summary>
    public static Lighting Current { get; set; } = new();

    /// <summary>Drawn on a sphere around the camera, usually with <see cref="Shader.Sky"/>.</summary>
    public Material? Sky { get; set; }

    /// <summary>
    /// The sky is drawn before the solids rather than after them, where they cover little of it, as on the map and in a
    /// battle. After them it shades only what they leave; before them a software renderer fills it in while the drawing
    /// thread is still sending the solids, instead of while the glow waits for the frame.
    /// </summary>
    public bool SkyFirst { get; set; }

    public Quaternion SkyRotation { get; set; } = Quaternion.Identity;
    public Color AmbientSky { get; set; } = new(0.42f, 0.48f, 0.6f, 1);
    public Color AmbientEquator { get; set; } = new(0.28f, 0.32f, 0.42f, 1);
    public Color AmbientGround { get; set; } = new(0.16f, 0.16f, 0.22f, 1);
    public float AmbientIntensity { get; set; } = 1;

    /// <summary>What shiny surfaces mirror; they mirror nothing at a <see cref="ReflectionIntensity"/> of 0.</summary>
    public ReflectionSource Reflection { get; set; }

    /// <summary>The panorama that a custom reflection mirrors, laid round the scene as a sky's panorama is.</summary>
    public Texture? ReflectionMap { get; set; }

    /// <summary>
    /// The width in pixels of each of the six sides of the mirrored surroundings: finer detail is blurred away where the
    /// panorama has <see cref="Texture.Mipmaps"/>.
    /// </summary>
    public int ReflectionResolution { get; set; } = 128;

    public float ReflectionIntensity { get; set; }

    /// <summary>Its alpha is how thick the fog gets at <see cref="FogEnd"/>; 0 is no fog.</summary>
    public Color FogColor { get; set; }

    public float FogStart { get; set; }
    public float FogEnd { get; set; } = 300;
}

/// <summary>What a scene's shiny surfaces mirror.</summary>
public enum ReflectionSource { Skybox, Custom }

/// <summary>Gives a scene its own lighting, current from whenever this is enabled.</summary>
public sealed class SceneLighting : Behaviour
{
    public Lighting Lighting { get; set; } = new();

    protected override void OnEnabled() => Lighting.Current = Lighting;
}
