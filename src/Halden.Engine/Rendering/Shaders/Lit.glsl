// Vertex colour is the albedo; uv2.x says how much the vertex glows in _GlowColor, uv2.y how much in its own colour.

uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);
uniform vec4 _Color = vec4(1, 1, 1, 1);
uniform vec4 _GlowColor = vec4(0.31, 0.82, 1, 1);
uniform float _GlowStrength = 1.2;
uniform vec4 _RimColor = vec4(0, 0, 0, 1);
uniform float _Gloss = 0.25;
uniform float _CutWidth = 0.05;

// The sun's projection is parallel, so the point in its depth picture changes linearly over a face: each vertex works it out.
between vec3 vShadow;

#ifdef VERTEX
void vertex()
{
    emit(toWorld(aPosition));
#ifdef SHADOWS
    vShadow = shadowAt(vWorld, normalize(vNormal));
#endif
}
#endif

#ifdef FRAGMENT
vec4 fragment()
{
    float toCut = clipPlanes();
    vec4 albedo = vColor * _Color;
#ifdef HAS_MainTex
    albedo *= texture(_MainTex, tiled(vUv, _MainTexTiling));
#endif
    vec3 normal = surfaceNormal();
    vec3 view = toCamera(vWorld);
    vec3 sun = uSunColor.rgb * (max(dot(normal, uToSun.xyz), 0.0) * sunlitAt(vShadow));
    float shine = max(dot(reflect(-view, normal), uToSun.xyz), 0.0);
    shine *= shine;
    shine *= shine;
    float edge = 1.0 - saturate(dot(normal, view));

    vec3 color = albedo.rgb * (ambient(normal) + sun) + sun * (shine * shine * _Gloss) + _RimColor.rgb * (edge * edge * edge);
    color += mirroredBy(normal, view, _Gloss);
    color = mix(color, albedo.rgb * _GlowStrength, saturate(vUv2.y));
    color = mix(color, _GlowColor.rgb * _GlowStrength, toCut < _CutWidth ? 1.0 : saturate(vUv2.x));
    return vec4(fogged(color), albedo.a);
}
#endif
