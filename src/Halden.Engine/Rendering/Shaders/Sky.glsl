// A gradient from the zenith (_BgColor1) over the horizon to the nadir, plus a panorama. _Stars is the stars' brightness.

uniform sampler2D _MainTex;
uniform vec4 _MainTexTiling = vec4(1, 1, 0, 0);
uniform vec4 _Color = vec4(1, 1, 1, 1);
uniform vec4 _BgColor1 = vec4(0, 0, 0, 1);
uniform vec4 _BgColor2 = vec4(0, 0, 0, 1);
uniform vec4 _BgColor3 = vec4(0, 0, 0, 1);
uniform float _Stars;

#ifdef VERTEX
void vertex()
{
    emitSky(normalize(toWorld(aPosition)));
    vUv = tiled(aUv, _MainTexTiling);
    vColor = mix(_BgColor2, vWorld.y > 0.0 ? _BgColor1 : _BgColor3, abs(vWorld.y));
}
#else
vec4 fragment()
{
#ifdef HAS_MainTex
    return vec4(vColor.rgb + textureLod(_MainTex, vUv, 0.0).rgb * _Color.rgb, 1.0);
#else
    return vec4(vColor.rgb, 1.0);
#endif
}
#endif
