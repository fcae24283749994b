using System.Runtime.InteropServices;

namespace Halden.Engine;

/// <summary>The "View" block of Shaders/Prelude.glsl, field for field.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ViewValues
{
    public Matrix4x4 ViewProjection, SkyProjection, ShadowProjection;
    public Vector4 Camera, CameraRight, CameraUp, CameraForward, ToSun, SunColor;
    public Vector4 AmbientSky, AmbientEquator, AmbientGround, FogColor, Fog, Screen, Clock;

    /// <summary>What is mirrored: a sky's gradient and panorama, the panorama's tint, tiling and turn (a quaternion),
    /// then the intensity, the panorama's level of detail and whether there is one.</summary>
    public Vector4 ReflectSky, ReflectEquator, ReflectGround, ReflectTint, ReflectTiling, ReflectTurn, Reflect;
}

/// <summary>Everything that the graphics device needs to draw one camera's picture.</summary>
public sealed class CameraPass
{
    /// <summary>The side of the sun's depth picture, in pixels.</summary>
    public const int ShadowMapSize = 1024;

    static readonly Lighting Studio = new() { AmbientIntensity = 1.25f };

    readonly DrawList shadowCasters;
    ViewValues view;

    internal CameraPass(Camera camera) => (List, shadowCasters) = (new DrawList(camera), new DrawList(camera));

    public DrawList List { get; }

    /// <summary>What the sun sees, when this camera shows shadows.</summary>
    public DrawList? Shadows { get; private set; }

    public PostEffects? Effects { get; private set; }

    /// <summary>The panorama that shiny surfaces mirror, if any.</summary>
    public Texture? Reflection { get; private set; }

    /// <summary>The sky's sphere lies behind everything, so that no pixel keeps the colour that it was cleared to.</summary>
    public bool DrawsSky { get; private set; }
    public ref readonly ViewValues View => ref view;

    internal void Build(Camera camera, PixelArea viewport, List<(float Depth, PixelArea Area)> covers)
    {
        var lighting = camera.StudioLighting ? Studio : Lighting.Current;
        var sun = camera.StudioLighting ? null : Light.BrightestFor(camera.CullingMask);
        Describe(camera, viewport, lighting, sun);

        List.Begin(camera, view.ViewProjection, viewport);
        if (camera.Get<IPictureTaker>() is not { WantsPicture: true })
            foreach (var (depth, area) in covers)
                if (depth > camera.Depth) List.Hide(Inset(area, PostEffects.Reach * Screen.Height));
        DrawsSky = camera.Clear == CameraClear.Sky && SkyDome.Submit(List, lighting);
        Drawables.Submit(List, camera.CullingMask);
        List.Finish();

        var wantsShadows = camera.ShadowDistance > 0 && Quality.Shadows != ShadowQuality.None;
        Shadows = sun is not null && wantsShadows ? Cast(camera, sun) : null;
        Effects = camera.Object.Get<PostEffects>() is { Enabled: true } effects ? effects : null;
    }

    // The glow and whatever reads the picture around a pixel carry light that far, so only the pixels further inside
    // the cover can be left out without changing any that show.
    static PixelArea Inset(PixelArea area, float by)
    {
        var margin = (int)MathF.Ceiling(by);
        return PixelArea.Between(area.X + margin, area.Y + margin, area.XMax - margin, area.YMax - margin);
    }

    void Describe(Camera camera, PixelArea viewport, Lighting lighting, Light? sun)
    {
        var eye = camera.Object;
        var toSun = sun is null ? Vector3.Normalize(eye.Up - eye.Forward - eye.Right * 0.6f) : -sun.Object.Forward;
        view = new ViewValues
        {
            ViewProjection = camera.View * camera.Projection,
            SkyProjection = camera.View * camera.Perspective(0.1f, 10),
            Camera = new Vector4(eye.Position, camera.Orthographic ? 1 : 0),
            CameraRight = new Vector4(eye.Right, 0),
            CameraUp = new Vector4(eye.Up, 0),
            CameraForward = new Vector4(eye.Forward, 0),
            ToSun = new Vector4(toSun, 0),
            SunColor = sun is null ? new Vector4(0.85f) : sun.Color.ToVector() * sun.Intensity,
            AmbientSky = lighting.AmbientSky.ToVector() * lighting.AmbientIntensity,
            AmbientEquator = lighting.AmbientEquator.ToVector() * lighting.AmbientIntensity,
            AmbientGround = lighting.AmbientGround.ToVector() * lighting.AmbientIntensity,
            FogColor = lighting.FogColor.ToVector(),
            Fog = new Vector4(lighting.FogStart, 1 / MathF.Max(lighting.FogEnd - lighting.FogStart, 1e-4f), 0, 0),
            Screen = new Vector4(viewport.Width, viewport.Height, Screen.Width, Screen.Height),
            Clock = new Vector4(Clock.Time, Clock.RealTime, 0, 0),
        };
        Reflection = camera.StudioLighting ? null : Mirror(lighting);
    }

    static readonly PropertyId SkyTop = "_BgColor1", SkyMiddle = "_BgColor2", SkyBottom = "_BgColor3";

    /// <summary>Sets what the lighting's reflection mirrors: a sky as its standard shader draws it, less the stars.</summary>
    Texture? Mirror(Lighting lighting)
    {
        var sky = lighting is { Reflection: ReflectionSource.Skybox, Sky: { } own } && own.Shader.Source == Shader.Sky.Source ? own : null;
        var map = lighting.Reflection == ReflectionSource.Custom ? lighting.ReflectionMap : sky?.MainTexture;
        if (lighting.ReflectionIntensity <= 0 || (sky is null && map is null)) return null;
        view.ReflectSky = sky?.GetVector(SkyTop) ?? default;
        view.ReflectEquator = sky?.GetVector(SkyMiddle) ?? default;
        view.ReflectGround = sky?.GetVector(SkyBottom) ?? default;
        view.ReflectTint = sky?.Color.ToVector() ?? Vector4.One;
        view.ReflectTiling = sky?.GetVector(PropertyId.MainTex.Tiling) ?? new Vector4(1, 1, 0, 0);
        var turn = Quaternion.Conjugate(sky is null ? Quaternion.Identity : lighting.SkyRotation);
        view.ReflectTurn = new Vector4(turn.X, turn.Y, turn.Z, turn.W);
        // A side of the mirrored surroundings is a quarter of the panorama's width.
        var detail = map is null ? 0 : MathF.Max(0, MathF.Log2(map.Width / (4f * MathF.Max(lighting.ReflectionResolution, 1))));
        view.Reflect = new Vector4(lighting.ReflectionIntensity, detail, map is null ? 0 : 1, 0);
        return map;
    }

    DrawList Cast(Camera camera, Light sun)
    {
        var reach = camera.ShadowDistance;
        var radius = new Vector3(camera.HalfViewAt(reach), reach / 2).Length() * 0.8f;
        var texel = 2 * radius / ShadowMapSize;
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun.Object.Rotation));

        // Moving by whole texels keeps the shadows' edges from crawling as the camera moves.
        var centre = Vector3.Transform(camera.Object.Position + camera.Object.Forward * (reach * 0.6f), toSunSpace);
        centre = Vector3.Round(centre / texel) * texel;
        view.ShadowProjection =
            toSunSpace * Matrix4x4.CreateTranslation(-centre) * Camera.Parallel(new Vector2(radius), -3 * radius, 2 * radius);
        view.ToSun.W = texel * 1.5f;

        shadowCasters.Begin(camera, view.ShadowProjection, new PixelArea(0, 0, ShadowMapSize, ShadowMapSize), isShadowPass: true);
        Drawables.Submit(shadowCasters, camera.CullingMask);
        shadowCasters.Finish();
        return shadowCasters;
    }
}
