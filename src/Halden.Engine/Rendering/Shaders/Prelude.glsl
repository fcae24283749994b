// Put before every shader, once with VERTEX defined and once with FRAGMENT.

layout(std140) uniform View
{
    mat4 uViewProjection;
    mat4 uSkyProjection;
    mat4 uShadowProjection;
    vec4 uCamera;        // position; w is 1 for an orthographic camera
    vec4 uCameraRight;
    vec4 uCameraUp;
    vec4 uCameraForward;
    vec4 uToSun;
    vec4 uSunColor;
    vec4 uAmbientSky;
    vec4 uAmbientEquator;
    vec4 uAmbientGround;
    vec4 uFogColor;      // a is the thickest the fog gets
    vec4 uFog;           // start, 1 / length
    vec4 uScreen;        // size of the camera's viewport, then of the whole screen, in pixels
    vec4 uClock;         // scaled seconds, real seconds
    vec4 uReflectSky;    // the mirrored sky's gradient, as the sky's shader has it
    vec4 uReflectEquator;
    vec4 uReflectGround;
    vec4 uReflectTint;   // of its panorama
    vec4 uReflectTiling;
    vec4 uReflectTurn;   // from the world into the panorama, a quaternion
    vec4 uReflect;       // intensity (0: nothing is mirrored), level of detail, 1 if there is a panorama
};

#define saturate(x) clamp(x, 0.0, 1.0)

vec3 toCamera(vec3 world) { return uCamera.w > 0.5 ? -uCameraForward.xyz : normalize(uCamera.xyz - world); }

vec2 tiled(vec2 uv, vec4 tiling) { return uv * tiling.xy + tiling.zw; }

// Where a point lies in the sun's depth picture, moved along its normal against self-shadowing. The sun's projection is
// parallel, so a vertex may work this out and hand it on: it changes linearly over a face.
vec3 shadowAt(vec3 world, vec3 normal) { return (uShadowProjection * vec4(world + normal * uToSun.w, 1.0)).xyz; }

vec2 turned(vec2 uv, float degrees)
{
    float c = cos(radians(degrees)), s = sin(radians(degrees));
    return mat2(c, s, -s, c) * (uv - 0.5) + 0.5;
}

// The panorama that shiny surfaces mirror, wrapped round as on the sky's sphere; a vertex may read it too.
uniform sampler2D uReflection;

// What is seen in that direction of the mirrored surroundings, times the reflection's intensity.
vec3 mirrored(vec3 direction)
{
    vec3 seen = mix(uReflectEquator.rgb, direction.y > 0.0 ? uReflectSky.rgb : uReflectGround.rgb, abs(direction.y));
    if (uReflect.z > 0.5)
    {
        vec3 local = direction + 2.0 * cross(uReflectTurn.xyz, cross(uReflectTurn.xyz, direction) + uReflectTurn.w * direction);
        vec2 uv = vec2(fract(atan(local.z, local.x) / 6.2831853), acos(clamp(local.y, -1.0, 1.0)) / 3.1415927);
        seen += textureLod(uReflection, tiled(uv, uReflectTiling), uReflect.y).rgb * uReflectTint.rgb;
    }
    return seen * uReflect.x;
}

// What a surface of that gloss mirrors towards the eye: a quarter of its gloss met square on, all of it at a grazing angle.
vec3 mirroredBy(vec3 normal, vec3 view, float gloss)
{
    if (uReflect.x <= 0.0) return vec3(0.0);
    float edge = 1.0 - saturate(dot(normal, view));
    return mirrored(reflect(-view, normal)) * (gloss * mix(0.25, 1.0, edge * edge));
}

#ifdef VERTEX
#define between out
#else
#define between in
#endif

between vec3 vWorld;
between vec3 vNormal;
between vec2 vUv;
between vec2 vUv2;
between vec4 vColor;

#ifdef VERTEX

layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec2 aUv;
layout(location = 3) in vec2 aUv2;
layout(location = 4) in vec4 aColor;
layout(location = 5) in mat3x4 aModel;
layout(location = 8) in vec4 aTint;

vec3 toWorld(vec3 local) { return vec4(local, 1.0) * aModel; }

// Dividing by the squared scale keeps normals square to a stretched surface.
vec3 normalToWorld(vec3 local)
{
    vec3 squares = aModel[0].xyz * aModel[0].xyz + aModel[1].xyz * aModel[1].xyz + aModel[2].xyz * aModel[2].xyz;
    return vec4(local / max(squares, 1e-12), 0.0) * aModel;
}

void emit(vec3 world)
{
    vWorld = world;
    vNormal = normalToWorld(aNormal);
    vUv = aUv;
    vUv2 = aUv2;
    vColor = aColor * aTint;
    gl_Position = uViewProjection * vec4(world, 1.0);
}

// Places the vertex infinitely far away in the given direction.
void emitSky(vec3 direction)
{
    emit(direction);
    gl_Position = uSkyProjection * vec4(direction, 0.0);
    gl_Position.z = gl_Position.w * 0.999999;
}

#else

uniform sampler2DShadow uShadowMap;

// What this camera has drawn so far, at screenUv(). Reading it costs a copy of the screen.
uniform sampler2D uBackdrop;

vec2 screenUv() { return gl_FragCoord.xy / uScreen.zw; }

vec3 surfaceNormal() { return normalize(vNormal); }

vec3 ambient(vec3 normal)
{
    return mix(uAmbientEquator.rgb, normal.y > 0.0 ? uAmbientSky.rgb : uAmbientGround.rgb, abs(normal.y));
}

// 1 in the sun, 0 in a shadow, at a point of the sun's depth picture from shadowAt().
float sunlitAt(vec3 at)
{
#ifdef SHADOWS
    float edge = saturate(max(abs(at.x), abs(at.y)) * 10.0 - 9.0);
    return max(texture(uShadowMap, min(at * 0.5 + 0.5, 1.0)), edge);
#else
    return 1.0;
#endif
}

float sunlit(vec3 normal)
{
#ifdef SHADOWS
    return sunlitAt(shadowAt(vWorld, normal));
#else
    return 1.0;
#endif
}

vec3 lighting(vec3 normal, float sunlit) { return ambient(normal) + uSunColor.rgb * (max(dot(normal, uToSun.xyz), 0.0) * sunlit); }

vec3 lighting(vec3 normal) { return lighting(normal, sunlit(normal)); }

// 0 where the surface faces the camera, 1 at its outline.
float rim(vec3 normal) { return 1.0 - saturate(dot(normal, toCamera(vWorld))); }

vec3 fogged(vec3 color)
{
    float depth = dot(vWorld - uCamera.xyz, uCameraForward.xyz);
    return mix(color, uFogColor.rgb, saturate((depth - uFog.x) * uFog.y) * uFogColor.a);
}

uniform vec4 _planePos;
uniform vec4 _planeNorm;
uniform vec4 _planePos2;
uniform vec4 _planeNorm2;
uniform vec4 _planePos3;
uniform vec4 _planeNorm3;

// Cuts away what lies on the side that a clip plane's normal points to, and answers the distance to the nearest cut.
float clipPlanes()
{
    float inside = 1e6;
#if defined(CLIP_ONE) || defined(CLIP_TWO) || defined(CLIP_THREE)
    inside = dot(_planePos.xyz - vWorld, _planeNorm.xyz);
#if defined(CLIP_TWO) || defined(CLIP_THREE)
    inside = min(inside, dot(_planePos2.xyz - vWorld, _planeNorm2.xyz));
#endif
#ifdef CLIP_THREE
    inside = min(inside, dot(_planePos3.xyz - vWorld, _planeNorm3.xyz));
#endif
    if (inside < 0.0) discard;
#endif
    return inside;
}

uniform vec4 uClip[3];

// How much of this pixel the clipping panel lets through.
float softClip()
{
#ifdef SOFT_CLIP
    vec2 at = vec2(dot(uClip[0], vec4(vWorld, 1.0)), dot(uClip[1], vec4(vWorld, 1.0)));
    vec2 inside = (1.0 - abs(at)) * uClip[2].xy;
    return saturate(min(inside.x, inside.y));
#else
    return 1.0;
#endif
}

#endif
