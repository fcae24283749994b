namespace Halden.Engine;

/// <summary>What a camera wipes before it draws. <see cref="Sky"/> falls back on the background colour.</summary>
public enum CameraClear { Sky, Color, Depth, Nothing }

/// <summary>Looks along its object's forward. Screen points are pixels from the lower left; z is the distance ahead.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";

    static readonly List<Camera> Active = [];

    /// <summary>The enabled cameras, from the first drawn to the last.</summary>
    public static IReadOnlyList<Camera> All => Sorted();

    /// <summary>The first enabled camera whose object has <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Active)
                if (camera.Object.Tag == MainTag) return camera;
            return null;
        }
    }

    /// <summary>Cameras of greater depth draw over those of less.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that is drawn.</summary>
    public int CullingMask { get; set; } = Layers.All;

    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the screen to draw in, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float FieldOfView
    {
        get;
        set => (field, Spread) = (value, MathF.Tan(float.DegreesToRadians(value) / 2));
    } = 60;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Lights models from over the camera's shoulder whatever the scene's sun and fog: for the UI.</summary>
    public bool StudioLighting { get; set; }

    /// <summary>How far ahead the sun's shadows reach; the shorter, the crisper. 0 draws none.</summary>
    public float ShadowDistance { get; set; }

    public Rect PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height, PixelWidth, PixelHeight);
    public float PixelWidth => Viewport.Width * Screen.Width;
    public float PixelHeight => Viewport.Height * Screen.Height;
    public float Aspect => PixelWidth / PixelHeight;

    /// <summary>World to the camera's own space, made again only once the camera or an ancestor has moved.</summary>
    public Matrix4x4 View
    {
        get
        {
            var version = Object.PoseVersion;
            if (!viewKnown || viewVersion != version)
                (view, viewVersion, viewKnown) = (Matrix4x4.CreateTranslation(-Object.Position)
                    * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Object.Rotation)), version, true);
            return view;
        }
    }

    // Labels and hit tests project hundreds of points a frame, each through the view.
    [Transient] Matrix4x4 view;
    [Transient] int viewVersion;
    [Transient] bool viewKnown;

    /// <summary>Drawn with in place of the camera's own projection. Conversions to and from the screen don't follow it.</summary>
    public Matrix4x4? CustomProjection { get; set; }

    public Matrix4x4 Projection =>
        CustomProjection ?? (Orthographic ? Parallel(HalfViewAt(0), Near, Far) : Perspective(Near, Far));
    public Frustum Frustum => new(View * Projection);

    /// <summary>The first enabled camera that draws the layer.</summary>
    public static Camera? ForLayer(int layer)
    {
        foreach (var camera in Sorted())
            if (camera.Shows(layer)) return camera;
        return null;
    }

    public bool Shows(int layer) => Layers.Holds(CullingMask, layer);

    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Vector3.Transform(world, View);
        var half = HalfViewAt(local.Z);
        return half.Y == 0 ? Vector3.Zero : new Vector3(local.AsVector2() / half / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var local = new Vector3((point.AsVector2() * 2 - Vector2.One) * HalfViewAt(point.Z), point.Z);
        return Object.Position + Vector3.Transform(local, Object.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        var (width, height) = (PixelWidth, PixelHeight);
        return new(Viewport.X * Screen.Width + point.X * width, Viewport.Y * Screen.Height + point.Y * height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point) =>
        new((point.X - PixelRect.X) / PixelWidth, (point.Y - PixelRect.Y) / PixelHeight, point.Z);

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>Starts on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var ahead = Orthographic ? Vector3.UnitZ : new Vector3((point * 2 - Vector2.One) * HalfViewAt(1), 1);
        return new Ray(ViewportToWorld(new Vector3(point, Near)), Vector3.Normalize(Vector3.Transform(ahead, Object.Rotation)));
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(ScreenToViewport(new Vector3(point, 0)).AsVector2());

    /// <summary>Half the width and height of what is seen that far ahead.</summary>
    public Vector2 HalfViewAt(float distance) => new Vector2(Aspect, 1) * (Orthographic ? OrthographicSize : distance * Spread);

    /// <summary>How many world units one pixel covers at that point.</summary>
    public float PixelSizeAt(Vector3 world) =>
        2 * MathF.Abs(HalfViewAt(Vector3.Dot(world - Object.Position, Object.Forward)).Y) / PixelHeight;

    // Labels and hit tests project hundreds of points a frame, and the angle changes far more seldom.
    float Spread { get; set; } = MathF.Tan(float.DegreesToRadians(60) / 2);

    internal static List<Camera> Sorted()
    {
        // Depths change freely, and an insertion sort is both stable and free on a sorted list.
        for (var i = 1; i < Active.Count; i++)
        for (var j = i; j > 0 && Active[j].Depth < Active[j - 1].Depth; j--)
            (Active[j], Active[j - 1]) = (Active[j - 1], Active[j]);
        return Active;
    }

    public static Matrix4x4 Parallel(Vector2 half, float near, float far) => new(
        1 / half.X, 0, 0, 0,
        0, 1 / half.Y, 0, 0,
        0, 0, 2 / (far - near), 0,
        0, 0, (far + near) / (near - far), 1);

    public Matrix4x4 Perspective(float near, float far) => new(
        1 / (Spread * Aspect), 0, 0, 0,
        0, 1 / Spread, 0, 0,
        0, 0, (far + near) / (far - near), 1,
        0, 0, 2 * far * near / (near - far), 0);

    protected override void OnEnabled() => Active.Add(this);

    protected override void OnDisabled() => Active.Remove(this);
}
