namespace Halden.Client;

/// <summary>Tells a black hole's shader where on the screen it is, so that it can bend what lies behind it.</summary>
public sealed class BlackHoleUpdater : Behaviour
{
    /// <summary>For a quad. The hole's size is a share of the quad's, and its pull weakens with the distance.</summary>
    public static readonly Shader Lens = new("BlackHole", """
        uniform vec4 _ScreenOffset;
        uniform vec4 _TransformCenterPosition;
        uniform float _AspectRatio = 1;
        uniform float _Distance = 35;
        uniform vec4 _Color = vec4(0.7, 0.55, 1, 1);
        #ifdef FRAGMENT
        vec4 fragment()
        {
            const float horizon = 0.22;
            vec2 here = screenUv();
            vec2 away = here - _TransformCenterPosition.xy;
            float radius = length(away / vec2(_AspectRatio, 1.0)) / max(abs(_ScreenOffset.y) / 2.0, 1e-4);
            float reach = 1.0 - smoothstep(0.0, 1.0, radius);
            float pull = reach * reach * horizon / max(radius, horizon) * 70.0 / _Distance;
            vec3 behind = textureLod(uBackdrop, here - away * pull, 0.0).rgb;
            vec3 ring = _Color.rgb * exp(-16.0 * abs(radius - horizon));
            return vec4((behind + ring) * smoothstep(horizon - 0.02, horizon, radius), smoothstep(0.0, 0.05, reach) * vColor.a);
        }
        #endif
        """, RenderState.Transparent with { Cull = Cull.None });

    static readonly PropertyId ScreenOffset = "_ScreenOffset", CenterPosition = "_TransformCenterPosition";
    static readonly PropertyId AspectRatio = "_AspectRatio", Distance = "_Distance";

    public float initialOffset = 35, increasingOffset = 3, powValue = 1.85f;

    [Transient] MeshRenderer _meshRenderer;

    protected override void OnCreated() => _meshRenderer = Object.Require<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (Camera.Main is not { } camera) return;
        var (centre, half, material) = (Object.Position, _meshRenderer.Bounds.Extents, _meshRenderer.Material);
        var (topLeft, topRight, bottomLeft) = (Seen(half with { X = -half.X }), Seen(half), Seen(-half));
        material.SetVector(ScreenOffset, new(topRight.X - topLeft.X, topLeft.Y - bottomLeft.Y, bottomLeft.X, bottomLeft.Y));
        material.SetVector(CenterPosition, new(Seen(Vector3.Zero), 0));
        material.SetFloat(AspectRatio, (float)Screen.Height / Screen.Width);
        // Far enough behind the camera the base turns negative, and its power is no number.
        var depth = MathF.Max(0, 1 + 0.1f * (centre.Z - camera.Object.Position.Z + increasingOffset));
        material.SetFloat(Distance, MathF.Pow(depth, powValue) + initialOffset);

        // The shader reads the screen as a whole, and a letterboxed camera sees only the middle of it.
        Vector3 Seen(Vector3 offset) => camera.WorldToScreen(centre + offset) / new Vector3(Screen.Size, 1);
    }
}
