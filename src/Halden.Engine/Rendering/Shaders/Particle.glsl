// Without a picture, a quad is a soft round glow and a ribbon (uv2.x = 1) is soft across its width.

uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);
uniform vec4 _TintColor = vec4(1, 1, 1, 1);
uniform float _ColorStrength = 1;

#ifdef FRAGMENT
vec4 fragment()
{
    vec4 color = vColor * _TintColor * vec4(vec3(_ColorStrength), 1.0);
#ifdef HAS_MainTex
    return color * texture(_MainTex, tiled(vUv, _MainTexTiling));
#else
    vec2 fromCentre = (vUv * 2.0 - 1.0) * vec2(1.0 - vUv2.x, 1.0);
    float glow = saturate(1.0 - dot(fromCentre, fromCentre));
    return vec4(color.rgb, color.a * glow * glow);
#endif
}
#endif
