// A tinted picture that can scroll and spin, seen through an optional mask that can do the same.

uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);
uniform float _MainRotation;
uniform sampler2D _AlphaTex;
uniform vec4 _AlphaTexTiling = vec4(1, 1, 0, 0);
uniform float _AlphaRotation;
uniform vec4 _TintColor = vec4(1, 1, 1, 1);
uniform float _ColorStrength = 1;

#ifdef VERTEX
void vertex()
{
    emit(toWorld(aPosition));
    vUv = tiled(turned(aUv, _MainRotation), _MainTexTiling);
    vUv2 = tiled(turned(aUv, _AlphaRotation), _AlphaTexTiling);
    vColor *= _TintColor * vec4(vec3(_ColorStrength), 1.0);
}
#else
vec4 fragment()
{
    vec4 color = vColor;
#ifdef HAS_MainTex
    color *= texture(_MainTex, vUv);
#endif
#ifdef HAS_AlphaTex
    color.a *= texture(_AlphaTex, vUv2).a;
#endif
    return color;
}
#endif
