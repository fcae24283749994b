namespace Halden.Client.Artkit;

/// <summary>The player's ships, circling the home planet. The more there are of a class, the more of its models fly.</summary>
static class HomeFleet
{
    // A ship's uv holds its class and the opacity from which it flies.
    static readonly Shader Crowd = new("Crowd", """
        uniform float _Opacity1;
        uniform float _Opacity2;
        uniform float _Opacity3;
        uniform float _Opacity4;
        #ifdef VERTEX
        void vertex()
        {
            float opacity = vec4(_Opacity1, _Opacity2, _Opacity3, _Opacity4)[int(aUv.x + 0.5)];
            vec2 around = turned(aPosition.xz + 0.5, uClock.x * (0.1 * aUv.x - 0.7)) - 0.5;
            emit(toWorld(opacity > aUv.y ? vec3(around.x, aPosition.y, around.y) : vec3(0.0)));
        }
        #else
        vec4 fragment()
        {
            vec3 normal = surfaceNormal();
            vec3 light = ambient(normal) + uSunColor.rgb * max(dot(normal, uToSun.xyz), 0.0);
            return vec4(vColor.rgb * mix(light, vec3(1.2), saturate(vUv2.x + vUv2.y)), 1.0);
        }
        #endif
        """, RenderState.Opaque);

    public static SceneObject Build()
    {
        var ships = GalaxyLooks.Model("home_fleet", new(Crowd));
        return ships.With(new CrowdSimpleDeco
        {
            DatumCount = 400,
            Crowd = [new(), new() { Ratio = 2 }, new() { Ratio = 4 }, new() { Ratio = 8 }],
            TargetRender = ships.Require<MeshRenderer>(),
        });
    }
}
