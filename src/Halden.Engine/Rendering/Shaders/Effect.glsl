// A tinted picture that can scroll and spin, seen through an optional mask that can do the same.

uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);
uniform float _MainRotation;
uniform sampler2D _AlphaTex;
uniform vec4 _AlphaTexTiling = vec4(1, 1, 0, 0);
uniform float _AlphaRotation;
// The red and green of this picture, about their middle, push the main picture aside.
uniform sampler2D _UVMaskTex;
uniform vec4 _UVMaskTexTiling = vec4(1, 1, 0, 0);
uniform float _UVMaskRotation;
uniform float _UVMaskStrength = 0.1;
uniform vec4 _TintColor = vec4(1, 1, 1, 1);
uniform float _ColorStrength = 1;
between vec2 vMaskUv;

#ifdef VERTEX
void vertex()
{
    emit(toWorld(aPosition));
    vUv = tiled(turned(aUv, _MainRotation), _MainTexTiling);
    vUv2 = tiled(turned(aUv, _AlphaRotation), _AlphaTexTiling);
    vMaskUv = tiled(turned(aUv, _UVMaskRotation), _UVMaskTexTiling);
    vColor *= _TintColor * vec4(vec3(_ColorStrength), 1.0);
}
#else
vec4 fragment()
{
    vec4 color = vColor;
    vec2 uv = vUv;
#ifdef HAS_UVMaskTex
    uv += (texture(_UVMaskTex, vMaskUv).rg - 0.5) * _UVMaskStrength;
#endif
#ifdef HAS_MainTex
    color *= texture(_MainTex, uv);
#endif
#ifdef HAS_AlphaTex
    color.a *= texture(_AlphaTex, vUv2).a;
#endif
    return color;
}
#endif
