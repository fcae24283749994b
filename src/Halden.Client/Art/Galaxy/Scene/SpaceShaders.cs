namespace Halden.Client.Artkit;

/// <summary>The shaders of the map's backdrop and grids. They work in world space, so any quad can carry a grid.</summary>
[ProcessWide]
static class SpaceShaders
{
    /// <summary>
    /// The world's X and Z within which the galaxy's tiles have their middles, with half a tile to spare, so that a middle
    /// found a little off by rounding still counts.
    /// </summary>
    internal static readonly (Vector2 Min, Vector2 Max) TileMiddles =
        (new(-0.5f, HexGrid.worldMaxY - 0.5f), new(HexGrid.GetWorldPosition(HexGrid.MapSize - 1, 1).X + 0.5f, 0.5f));

    /// <summary>A nebula on an endless floor far below the map, which fades as the camera climbs to the overview.</summary>
    public static readonly Shader Depths = new("GalaxyDepths", """
        uniform sampler2D _MainTex;
        uniform float _Stars;
        #ifdef VERTEX
        void vertex()
        {
            vec3 direction = normalize(aPosition);
            emitSky(direction);
            // Each corner of the sky is moved out along its ray onto the floor, where the screen then finds the floor's
            // own points between them: a pixel only reads the nebula.
            float along = (min(uCamera.y, 160.0) + 110.0) / max(-direction.y, 0.15);
            gl_Position *= along;
            vUv = (uCamera.xz + direction.xz * along) / 300.0;
        }
        #else
        vec4 fragment()
        {
            vec3 cloud = textureLod(_MainTex, vUv, 0.0).rgb;
            return vec4(mix(cloud, vec3(0.02, 0.03, 0.065), saturate(uCamera.y / 110.0 - 0.45)), 1.0);
        }
        #endif
        """, RenderState.Sky) { KeptAtRest = true };

    /// <summary>Points of light, as many pixels wide as uv2.x says. With WRAP their box repeats around the camera.</summary>
    public static readonly Shader Stars = new("GalaxyStars", """
        uniform float _Period = 200;
        #ifdef VERTEX
        void vertex()
        {
            vec3 at = toWorld(aPosition);
        #ifdef WRAP
            vec2 centre = uCamera.xz + vec2(0.0, _Period * 0.35);
            at.xz = centre + mod(at.xz - centre, _Period) - _Period * 0.5;
        #endif
            emit(at);
            vColor.a *= 0.85 + 0.15 * sin(uClock.x * (1.0 + aUv2.y * 2.0) + aUv2.y * 40.0);
            gl_Position.xy += aUv * aUv2.x * (uScreen.y / 360.0) / uScreen.xy * gl_Position.w;
        }
        #else
        vec4 fragment()
        {
            float glow = saturate(1.0 - length(vUv));
            return vec4(vColor.rgb, vColor.a * glow * glow);
        }
        #endif
        """, RenderState.Additive);

    /// <summary>The big galaxy. It fades in with height, since from close by it would be a blur.</summary>
    public static readonly Shader Disc = new("GalaxyDisc", """
        uniform sampler2D _MainTex;
        #ifdef FRAGMENT
        vec4 fragment() { return vec4(texture(_MainTex, vUv).rgb, smoothstep(50.0, 700.0, uCamera.y)); }
        #endif
        """, RenderState.Additive with { Queue = RenderQueue.Sky + 1 });

    /// <summary>
    /// The curtain that rises along the galaxy's edge, like an effect, but fading where it is seen edgewise: a wall that
    /// runs away from the view showed as a bright upright line, and as a seam where it met the wall ahead at a corner.
    /// </summary>
    public static readonly Shader Curtain = new("GalaxyCurtain", """
        uniform vec4 _TintColor = vec4(1, 1, 1, 1);
        uniform float _ColorStrength = 1;
        #ifdef VERTEX
        void vertex()
        {
            emit(toWorld(aPosition));
            vColor *= _TintColor * vec4(vec3(_ColorStrength), 1.0);
        }
        #else
        vec4 fragment()
        {
            float facing = abs(dot(normalize(vNormal.xz), normalize(toCamera(vWorld).xz)));
            return vec4(vColor.rgb, vColor.a * facing);
        }
        #endif
        """, RenderState.Additive);

    /// <summary>
    /// The overview's sector lines, which fade in with height as the big galaxy does: seen from close by, in the first
    /// moments of a zoom out to the overview or the last of one back, they would be broad bright bands.
    /// </summary>
    public static readonly Shader Sectors = new("GalaxySectors", """
        #ifdef FRAGMENT
        vec4 fragment() { return vec4(vColor.rgb, vColor.a * smoothstep(50.0, 700.0, uCamera.y)); }
        #endif
        """, RenderState.Additive);

    /// <summary>
    /// The galaxy's tiles' edges, fading towards the screen's. With RIPPLE, a ring of them that grows with _Progress.
    /// Beyond the galaxy's edge there are no tiles, and none are drawn; the outermost tiles' own edges are drawn whole,
    /// on their outer side too, as thick as the edges between two tiles.
    /// </summary>
    public static readonly Shader Hexes = new("GalaxyHexes", FormattableString.Invariant($$"""
        uniform vec4 _Color = vec4(0.36, 0.62, 0.95, 0.2);
        uniform float _Progress = 0;
        #ifdef FRAGMENT
        float isTile(vec2 middle)
        {
            return step({{TileMiddles.Min.X}}, middle.x) * step(middle.x, {{TileMiddles.Max.X}})
                * step({{TileMiddles.Min.Y}}, middle.y) * step(middle.y, {{TileMiddles.Max.Y}});
        }

        vec4 fragment()
        {
            vec2 period = vec2(2.0, 3.465);
            vec2 a = mod(vWorld.xz, period) - period * 0.5, b = mod(vWorld.xz + period * 0.5, period) - period * 0.5;
            vec2 offset = dot(a, a) < dot(b, b) ? a : b, cell = abs(offset), middle = vWorld.xz - offset;
            // The nearest edge, and the tile across it, whose middle lies two apothems away.
            bool upright = cell.x > dot(cell, vec2(0.5, 0.866));
            vec2 across = middle + 2.0 * (upright ? vec2(sign(offset.x), 0.0) : sign(offset) * vec2(0.5, 0.866));
            float tile = max(isTile(middle), isTile(across));
            float toEdge = 1.0 - max(cell.x, dot(cell, vec2(0.5, 0.866)));
            float line = tile * saturate(1.1 - toEdge / length(vec2(dFdx(vWorld.x), dFdy(vWorld.z))) * 1.2);
        #ifdef RIPPLE
            float behind = _Progress - length(vUv - 0.5) * 2.0;
            float wave = smoothstep(-0.04, 0.0, behind) * saturate(1.0 - behind * 4.0) * (1.0 - _Progress);
            return vec4(_Color.rgb, (line + 0.1) * wave);
        #else
            vec2 fromCentre = screenUv() - 0.5;
            return vec4(_Color.rgb, _Color.a * line * saturate(1.1 - dot(fromCentre, fromCentre) * 2.4));
        #endif
        }
        #endif
        """), RenderState.Additive with { Queue = RenderQueue.Ground });
}
