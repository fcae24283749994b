// A picture times the vertex colour; uv2.x drains the picture's colours, for a disabled look.

uniform sampler2D _MainTex;

#ifdef FRAGMENT
vec4 fragment()
{
#ifdef HAS_MainTex
    vec4 texel = texture(_MainTex, vUv);
#ifdef PREMULTIPLIED
    texel.rgb /= max(texel.a, 0.001);
#endif
    return vColor * vec4(mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), vUv2.x), texel.a);
#else
    return vColor;
#endif
}
#endif
