namespace Halden.Client.Artkit;

/// <summary>The shaders of the home planet. The fog colour tints what is seen at a slant; its alpha is the strength.</summary>
[ProcessWide]
public static class PlanetShaders
{
    /// <summary>
    /// Windows burn brighter at night (mood 1.5) and throb red under attack (2.5); but for the throb nothing follows the
    /// clock, so the device keeps their picture while the view rests. The faces are flat, so their light
    /// changes linearly over a face: each vertex works out all of it but the sun's picture, and a pixel only adds the sun's
    /// share where no shadow falls, since pixels cost far more than vertices. A picture, which only a model of its own might
    /// wear, is lit per pixel. Its vertices stay where the mesh has them, so what it draws lies inside the mesh's bounds.
    /// </summary>
    public static readonly Shader Building = BuildingShader("Building", "emit(toWorld(aPosition));");

    /// <summary>
    /// <see cref="Building"/>, where a vertex whose alpha is below 1 turns about the model's Y axis: radar dishes, drills and
    /// rings. Only a mesh with such vertices wears it, since the turn costs every vertex its sine and cosine. A still corner
    /// turns by nothing whatever the clock, so the triangles that such a mesh has first of all still ones
    /// (<see cref="Mesh.StillIndices"/>) are kept at rest as the still buildings are.
    /// </summary>
    public static readonly Shader TurningBuilding = BuildingShader("Turning building", """
        float angle = uClock.x * (1.0 - aColor.a) * 2.0;
            mat3 turn = mat3(cos(angle), 0, sin(angle), 0, 1, 0, -sin(angle), 0, cos(angle));
            emit(toWorld(turn * aPosition));
            vNormal = normalToWorld(turn * aNormal);
        """, turns: true);

    static Shader BuildingShader(string name, string place, bool turns = false) => new(name, $$"""
        uniform sampler2D _MainTex;
        uniform vec4 _OverlayFogColorAfromAmbient = vec4(0.5, 0.75, 1, 0.5);
        uniform float _MoodType = 0.5;
        between vec3 vShadow;
        between vec4 vShaded;
        between vec3 vSunlit;

        // The floodlight by mood and height, the air's tint by the rim, and the colour that a vertex glows in.
        float floodlight(float height) { return _MoodType > 1.0 ? (_MoodType > 2.0 ? 0.2 : 0.48) * saturate(1.0 - height * 0.05) : 0.0; }
        vec3 air(float rim) { return _OverlayFogColorAfromAmbient.rgb * (_OverlayFogColorAfromAmbient.a * 0.1 * rim); }
        vec3 glowing(vec3 albedo)
        {
            vec3 glow = _MoodType > 2.0 ? mix(albedo, vec3(1.2, 0.2, 0.12), 0.65 + 0.3 * sin(uClock.x * 4.0)) : albedo;
            return glow * (_MoodType > 1.0 ? 1.25 : 1.1);
        }
        vec3 unshadowed(vec3 albedo, vec3 normal, float height)
        {
            vec3 ambient = mix(uAmbientEquator.rgb, normal.y > 0.0 ? uAmbientSky.rgb : uAmbientGround.rgb, abs(normal.y));
            return albedo * (ambient * 0.8 + vec3(1, 0.86, 0.66) * (floodlight(height) * (0.8 - 0.25 * normal.y)));
        }

        #ifdef VERTEX
        void vertex()
        {
            {{place}}
            vUv = aPosition.xy;
            vec3 normal = normalize(vNormal);
            vShadow = shadowAt(vWorld, normal);
            float rim = 1.0 - saturate(dot(normal, toCamera(vWorld))), glows = vUv2.y;
            vShaded = vec4(mix(unshadowed(vColor.rgb, normal, vUv.y) + air(rim), glowing(vColor.rgb), glows), rim);
            vSunlit = vColor.rgb * uSunColor.rgb * (max(dot(normal, uToSun.xyz), 0.0) * 0.8 * (1.0 - glows));
        }
        #else
        vec4 fragment()
        {
        #ifdef HAS_MainTex
            vec3 normal = surfaceNormal(), albedo = vColor.rgb * texture(_MainTex, vUv).rgb;
            vec3 color = unshadowed(albedo, normal, vUv.y) + albedo * uSunColor.rgb
                * (max(dot(normal, uToSun.xyz), 0.0) * sunlitAt(vShadow) * 0.8) + air(vShaded.w);
            return vec4(mix(color, glowing(albedo), vUv2.y), 1.0);
        #else
            return vec4(vShaded.rgb + vSunlit * sunlitAt(vShadow), 1.0);
        #endif
        }
        #endif
        """, RenderState.Opaque) { TurnsAboutY = turns, KeptAtRest = true, KeptWhile = WithoutThrob };

    /// <summary>Under attack the windows throb with the clock.</summary>
    static bool WithoutThrob(Material material) => material.GetFloat(HomePlanetMoodChanger.MoodType) <= 2;

    /// <summary>A band of light climbs the building, over the courses of a blueprint.</summary>
    public static readonly Shader Construction = new("Construction", """
        uniform sampler2D _BaseTex;
        uniform vec4 _Color = vec4(0.31, 0.82, 1, 1);
        uniform float _Phase = 1;
        #ifdef VERTEX
        void vertex()
        {
            emit(toWorld(aPosition));
            vUv2 = aPosition.xy;
        }
        #else
        vec4 fragment()
        {
            vec3 normal = surfaceNormal();
            vec3 built = vColor.rgb * texture(_BaseTex, vUv).rgb * (lighting(normal) * 0.6 + 0.15);
            float scan = pow(fract(vUv2.y * 0.1 - uClock.x * 0.35), 6.0), course = step(0.75, fract(vUv2.y * 1.2));
            vec3 plan = _Color.rgb * (0.4 + 0.3 * max(dot(normal, uToSun.xyz), 0.0) + 0.3 * course + 0.7 * scan);
            return vec4(mix(built, plan, _Phase * _Color.a * smoothstep(0.7, 2.5, abs(vUv2.y))), 1.0);
        }
        #endif
        """, RenderState.Opaque);

    public static readonly Shader Ghost = new("Ghost", """
        uniform vec4 _Color = vec4(0.31, 0.82, 1, 1);
        #ifdef FRAGMENT
        vec4 fragment() { return vec4(_Color.rgb, 0.35 + 0.4 * rim(surfaceNormal())
            + 0.1 * sin(vWorld.y * 6.0 - uClock.x * 4.0)); }
        #endif
        """, RenderState.Transparent with { Cull = Cull.Back });

    /// <summary>
    /// Water, told by its blue, glints; the lamps come on where little sun falls. Nothing of it follows the clock, so the
    /// device keeps its picture while the view rests (<see cref="Shader.KeptAtRest"/>).
    /// </summary>
    public static readonly Shader Ground = new("Ground", """
        uniform sampler2D _MainTex;
        uniform sampler2D _LightTex;
        uniform vec4 _OverlayFogColorAfromAmbient = vec4(0.4, 0.7, 1, 0.6);
        between vec4 vAir;
        between vec3 vShadow;
        #ifdef VERTEX
        void vertex()
        {
            emit(toWorld(aPosition));
            vNormal = normalize(vNormal);
            vShadow = shadowAt(vWorld, vNormal);
            vec3 view = toCamera(vWorld);
            float slant = 1.0 - saturate(dot(vNormal, view)), day = saturate(dot(vNormal, uToSun.xyz) + 0.55);
            vAir = vec4(_OverlayFogColorAfromAmbient.rgb * (0.25 + 0.75 * day),
                _OverlayFogColorAfromAmbient.a * slant * slant * slant);
            vUv2.x = saturate(dot(reflect(-view, vNormal), uToSun.xyz));
        }
        #else
        vec4 fragment()
        {
            vec3 albedo = texture(_MainTex, vUv).rgb;
            vec3 sun = uSunColor.rgb * (max(dot(vNormal, uToSun.xyz), 0.0) * sunlitAt(vShadow));
            float glint = vUv2.x * vUv2.x;
            glint *= glint;
            vec3 color = albedo * (ambient(vNormal) + sun) * 0.76 + sun * (glint * glint * saturate(albedo.b - albedo.g) * 0.6);
            float dark = saturate(1.3 - uSunColor.r * max(dot(vNormal, uToSun.xyz), 0.0) * 4.0);
            if (dark > 0.0) color += texture(_LightTex, vUv).rgb * dark;
            return vec4(mix(color, vAir.rgb, vAir.a), 1.0);
        }
        #endif
        """, RenderState.Opaque with { Queue = RenderQueue.Opaque + 1 }) { KeptAtRest = true, MixesPictureKinds = true };

    /// <summary>The standard sky, which follows no clock either: its picture is kept with the ground's.</summary>
    public static readonly Shader Sky = new(Shader.Sky.Name, Shader.Sky.Source, Shader.Sky.State) { KeptAtRest = true };

    public static readonly Shader Clouds = new("Clouds", """
        uniform sampler2D _MainTex;
        #ifdef VERTEX
        void vertex()
        {
            float angle = uClock.x * 0.012;
            mat3 turn = mat3(cos(angle), 0, sin(angle), 0, 1, 0, -sin(angle), 0, cos(angle));
            emit(toWorld(turn * aPosition));
            vec3 normal = normalize(normalToWorld(turn * aNormal));
            vColor.rgb = mix(uAmbientEquator.rgb, uAmbientSky.rgb, saturate(normal.y))
                + uSunColor.rgb * saturate(dot(normal, uToSun.xyz));
            vColor.a *= saturate(dot(normal, toCamera(vWorld)) * 5.0);
        }
        #else
        vec4 fragment() { return vec4(min(vColor.rgb * 0.85, 0.93), vColor.a * texture(_MainTex, vUv).r); }
        #endif
        """, RenderState.Transparent with { Cull = Cull.Back, Queue = RenderQueue.Transparent - 2 });

    /// <summary>Lays a unit ring around the outline of the globe, as the camera sees it; v runs outwards.</summary>
    public static readonly Shader Atmosphere = new("Atmosphere", """
        uniform vec4 _OverlayFogColorAfromAmbient = vec4(0.4, 0.7, 1, 0.6);
        #ifdef VERTEX
        void vertex()
        {
            vec3 centre = toWorld(vec3(0)), view = normalize(uCamera.xyz - centre);
            float radius = length(aModel[0].xyz), sine = min(radius / distance(uCamera.xyz, centre), 0.99);
            vec3 across = normalize(cross(view, uCameraUp.xyz)), outwards = across * aPosition.x
                + cross(across, view) * aPosition.y;
            vec3 normal = view * sine + outwards * sqrt(1.0 - sine * sine);
            emit(centre + normal * radius * mix(0.985, 1.15, aUv.y));
            vColor = vec4(_OverlayFogColorAfromAmbient.rgb, 0.35 + 0.75 * saturate(dot(normal, uToSun.xyz) + 0.65));
        }
        #else
        vec4 fragment()
        {
            float thick = 1.0 - vUv.y;
            return vec4(vColor.rgb, vColor.a * thick * thick * thick);
        }
        #endif
        """, RenderState.Additive with { Queue = RenderQueue.Transparent - 1 });
}
