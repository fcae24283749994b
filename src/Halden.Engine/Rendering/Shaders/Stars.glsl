// Each star is one small triangle around its direction: uv is the corner, uv2.x the radius in pixels at 720 lines.

#ifdef VERTEX
void vertex()
{
    emitSky(normalize(toWorld(aPosition)));
    gl_Position.xy += aUv * (aUv2.x * max(uScreen.y / 720.0, 1.0) * 2.0 * gl_Position.w) / uScreen.xy;
}
#else
vec4 fragment()
{
    float glow = saturate(1.0 - dot(vUv, vUv));
    return vec4(vColor.rgb, vColor.a * glow * glow);
}
#endif
