uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);
uniform vec4 _Color = vec4(1, 1, 1, 1);

#ifdef FRAGMENT
vec4 fragment()
{
    clipPlanes();
    vec4 color = vColor * _Color;
#ifdef HAS_MainTex
    color *= texture(_MainTex, tiled(vUv, _MainTexTiling));
#endif
    return color;
}
#endif
