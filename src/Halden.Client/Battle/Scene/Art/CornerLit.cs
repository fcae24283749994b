namespace Halden.Client.Battle;

/// <summary>
/// The standard lit look worked out at the corners, for the battle's solids. Its hulls are plain, with a normal to each face,
/// and mostly a few pixels across, and a software renderer pays for the lighting of every pixel; across a face only the
/// view's angle changes, and slowly, so the rim and the shine come out the same to the eye, as they do over the giant's
/// smooth sphere. The light is linear in the picture's colour, so the corners hand on what multiplies it and what is
/// added to it, and a pixel only reads its picture. A battle has no shadows, and its solids are never cut by clip planes.
/// </summary>
public static class CornerLit
{
    public static readonly Shader Shader = new("CornerLit", """
        uniform sampler2D _MainTex;
        uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);
        uniform vec4 _Color = vec4(1, 1, 1, 1);
        uniform vec4 _GlowColor = vec4(0.31, 0.82, 1, 1);
        uniform float _GlowStrength = 1.2;
        uniform vec4 _RimColor = vec4(0, 0, 0, 1);
        uniform float _Gloss = 0.25;
        between vec3 vAdded;
        #ifdef VERTEX
        void vertex()
        {
            emit(toWorld(aPosition));
            vec4 albedo = vColor * _Color;
            vec3 normal = normalize(vNormal);
            vec3 view = toCamera(vWorld);
            vec3 ambient = mix(uAmbientEquator.rgb, normal.y > 0.0 ? uAmbientSky.rgb : uAmbientGround.rgb, abs(normal.y));
            float toSun = dot(normal, uToSun.xyz), toEye = dot(normal, view);
            vec3 sun = uSunColor.rgb * max(toSun, 0.0);
            // The sun mirrored about the normal, seen from the eye, from the dots that the sun and the rim need anyway.
            float shine = max(2.0 * toEye * toSun - dot(view, uToSun.xyz), 0.0);
            shine *= shine;
            shine *= shine;
            float edge = 1.0 - saturate(toEye);

            // Glowing in its own colour, then in the glow colour, and last the fog, each a mix.
            float own = saturate(aUv2.y), glow = saturate(aUv2.x);
            float depth = dot(vWorld - uCamera.xyz, uCameraForward.xyz);
            float fog = saturate((depth - uFog.x) * uFog.y) * uFogColor.a;
            vec3 times = albedo.rgb * mix(ambient + sun, vec3(_GlowStrength), own) * (1.0 - glow);
            vec3 added = (sun * (shine * shine * _Gloss) + _RimColor.rgb * (edge * edge * edge) + mirroredBy(normal, view, _Gloss))
                * (1.0 - own);
            added = added * (1.0 - glow) + _GlowColor.rgb * (_GlowStrength * glow);
            vColor = vec4(times * (1.0 - fog), albedo.a);
            vAdded = added * (1.0 - fog) + uFogColor.rgb * fog;
        }
        #else
        vec4 fragment()
        {
        #ifdef HAS_MainTex
            vec4 picture = texture(_MainTex, tiled(vUv, _MainTexTiling));
            return vec4(vColor.rgb * picture.rgb + vAdded, vColor.a * picture.a);
        #else
            return vec4(vColor.rgb + vAdded, vColor.a);
        #endif
        }
        #endif
        """, RenderState.Opaque);
}
