namespace Halden.Client.Artkit;

/// <summary>The shaders of the map's objects. A zone sets their colour properties to its side's colour.</summary>
[ProcessWide]
static class GalaxyShaders
{
    /// <summary>
    /// The texture is a column of eight worlds, and the vertex alpha picks one, in steps of a quarter. A sphere's normal and
    /// its way to the eye turn smoothly, so the corners work out how squarely each faces the sun and the eye, which change
    /// linearly over a face to within a level, and a pixel only shapes them and reads the picture.
    /// </summary>
    public static readonly Shader Planet = new("GalaxyPlanet", """
        uniform sampler2D _MainTex;
        uniform sampler2D _BurnTex;
        uniform vec4 _RimColor = vec4(0.3, 0.8, 1, 1);
        between vec2 vFacing;
        #ifdef VERTEX
        void vertex()
        {
            emit(toWorld(aPosition));
            vec3 normal = normalize(vNormal);
            vFacing = vec2(dot(normal, uToSun.xyz), dot(normal, toCamera(vWorld)));
        }
        #else
        vec4 fragment()
        {
            float world = mod(floor(vColor.a * 4.0 + 0.5), 8.0);
            vec3 ground = texture(_MainTex, vec2(vUv.x, (world + clamp(vUv.y, 0.02, 0.98)) / 8.0)).rgb;
            vec3 light = vec3(0.1, 0.13, 0.23) + uSunColor.rgb * smoothstep(-0.1, 0.95, vFacing.x);
            vec3 color = ground * light;
        #ifdef HAS_BurnTex
            color = color * vec3(0.42, 0.3, 0.27) + texture(_BurnTex, vUv).rgb * (1.0 + 0.2 * sin(uClock.x * 3.0 + vUv.x * 44.0));
        #endif
            float edge = 1.0 - saturate(vFacing.y);
            return vec4(mix(color, _RimColor.rgb, edge * edge * edge * 0.8), 1.0);
        }
        #endif
        """, RenderState.Opaque);

    /// <summary>A glow that faces the camera. It is brightest at _Core, a share of its radius.</summary>
    public static readonly Shader Halo = new("GalaxyHalo", """
        uniform vec4 _OutlineColor = vec4(0.3, 0.8, 1, 1);
        uniform float _Core = 0;
        uniform float _Strength = 0.6;
        #ifdef VERTEX
        void vertex()
        {
            vec3 centre = toWorld(vec3(0.0));
            vec3 view = toCamera(centre);
            vec3 right = normalize(cross(view, uCameraUp.xyz));
            emit(centre + (right * aPosition.x + cross(view, right) * aPosition.z) * length(toWorld(vec3(1, 0, 0)) - centre));
        }
        #else
        vec4 fragment()
        {
            float glow = saturate((1.0 - length(vUv - 0.5) * 2.0) / (1.0 - _Core));
            return vec4(_OutlineColor.rgb * vColor.rgb, glow * glow * glow * _Strength);
        }
        #endif
        """, RenderState.Additive);

    /// <summary>A dark pool that sets a landmark off from the bright galaxy.</summary>
    public static readonly Shader Shade = new("GalaxyShade", """
        #ifdef FRAGMENT
        vec4 fragment() { return vec4(0.02, 0.03, 0.07, 0.85 * (1.0 - smoothstep(0.36, 0.5, length(vUv - 0.5)))); }
        #endif
        """, RenderState.Transparent with { Queue = RenderQueue.Ground });

    /// <summary>
    /// The map's models are small and cut flat, so their vertices light them: a pixel costs what a flat one does, and the
    /// drawing thread hands on a colour instead of a surface.
    /// </summary>
    public static readonly Shader Hull = new("GalaxyHull", """
        uniform vec4 _EmisionColor = vec4(0.3, 0.8, 1, 1);
        uniform vec4 _RimColor = vec4(0.3, 0.8, 1, 1);
        uniform float _Emission = 1.1;
        #ifdef VERTEX
        void vertex()
        {
            emit(toWorld(aPosition));
            vec3 normal = normalize(vNormal);
            float edge = 1.0 - saturate(dot(normal, toCamera(vWorld)));
            vec3 ambient = mix(uAmbientEquator.rgb, normal.y > 0.0 ? uAmbientSky.rgb : uAmbientGround.rgb, abs(normal.y));
            vec3 color = vColor.rgb * (ambient + uSunColor.rgb * max(dot(normal, uToSun.xyz), 0.0))
                + _RimColor.rgb * (edge * edge * edge * 0.22);
            color = mix(color, vColor.rgb * _Emission, saturate(aUv2.y));
            vColor = vec4(mix(color, _EmisionColor.rgb * _Emission, saturate(aUv2.x)), 1.0);
        }
        #else
        vec4 fragment() { return vColor; }
        #endif
        """, RenderState.Opaque);

    public static readonly Shader Shield = new("GalaxyShield", """
        uniform vec4 _Color = vec4(0.45, 0.8, 1, 1);
        #ifdef FRAGMENT
        vec4 fragment()
        {
            vec2 at = vUv * vec2(28.0, 13.86);
            vec2 period = vec2(1.0, 1.732);
            vec2 a = abs(mod(at, period) - period * 0.5), b = abs(mod(at - period * 0.5, period) - period * 0.5);
            vec2 cell = dot(a, a) < dot(b, b) ? a : b;
            float seam = smoothstep(0.4, 0.5, max(cell.x, dot(cell, period * 0.5))) * smoothstep(0.08, 0.25, vUv.y);
            float sweep = 0.5 + 0.5 * sin(vUv.y * 9.0 - uClock.x * 2.0);
            float edge = rim(surfaceNormal());
            return vec4(_Color.rgb, 0.05 + edge * edge * edge * 0.95 + seam * (0.08 + 0.3 * sweep) * (0.3 + edge));
        }
        #endif
        """, RenderState.Additive with { Cull = Cull.Back });

    /// <summary>A mark on the plane: a hexagon, with RING a turning ring, with SEVEN_TILES a planet's seven tiles.</summary>
    public static readonly Shader Marker = new("GalaxyMarker", """
        uniform vec4 _BaseColor = vec4(1, 1, 1, 1);
        uniform float _Strength = 0.5;
        #ifdef FRAGMENT
        vec4 fragment()
        {
            vec2 at = vUv * 2.0 - 1.0;
            float dashes = 1.0;
        #if defined(RING)
            float reach = length(at) / 0.94;
            // Four dashes that turn: the sine of four times the point's angle, plus the turn, worked out from the point
            // itself, which costs a pixel less than finding the angle.
            vec2 squares = at * at;
            float across = squares.x - squares.y, spin = uClock.x * 1.2;
            float fourfold = 4.0 * at.x * at.y * across * cos(spin) + (across * across - 4.0 * squares.x * squares.y) * sin(spin);
            float spread = squares.x + squares.y;
            dashes = smoothstep(-0.65, -0.5, fourfold / max(spread * spread, 1e-8));
        #elif defined(SEVEN_TILES)
            vec2 side = abs(at * 3.1), east = abs(side - vec2(2.0, 0.0)), north = abs(side - vec2(1.0, 1.732));
            float reach = min(max(east.x, dot(east, vec2(0.5, 0.866))), max(north.x, dot(north, vec2(0.5, 0.866))));
            dashes = smoothstep(1.7, 2.4, length(side));
        #else
            float reach = max(abs(at.x), dot(abs(at), vec2(0.5, 0.866))) / 0.84;
        #endif
            float pixel = fwidth(reach), squared = reach * reach;
            float line = saturate(1.4 - abs(reach - 1.0) / pixel) * dashes;
            float fill = reach < 1.0 ? 0.04 + 0.3 * squared * squared * squared * dashes : 0.0;
            return vec4(_BaseColor.rgb, (line + fill) * _Strength);
        }
        #endif
        """, RenderState.Additive with { Queue = RenderQueue.Ground });
}
