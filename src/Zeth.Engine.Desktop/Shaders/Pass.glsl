// A camera's full-screen passes. All but the radial blur run in one go.

SHARED vec2 uv;
#ifdef FOG
// The points of the world under this pixel at the nearest and the farthest depth.
SHARED vec4 nearest, farthest;
#endif

#ifdef VERTEX

layout(location = 0) in vec2 corner;

// y: -1 for the window, whose first row is at the bottom.
uniform vec4 flip;
uniform mat4 clipToWorld;

void main()
{
    gl_Position = vec4(corner * flip.xy, 0.0, 1.0);
    uv = corner * 0.5 + 0.5;
#ifdef FOG
    nearest = vec4(corner, -1.0, 1.0) * clipToWorld;
    farthest = vec4(corner, 1.0, 1.0) * clipToWorld;
#endif
}

#else

const vec3 BRIGHTNESS = vec3(0.299, 0.587, 0.114);

uniform sampler2D picture, depths, _FOWTex0, _FOWTex1;
uniform vec4 texel;
// x, y: the centre; z: the strength.
uniform vec4 blur;
uniform vec4 _FOWParams, _FOWUnexplored, _FOWExplored;
out vec4 result;

float brightnessAt(vec2 corner)
{
    vec4 seen = texture(picture, uv + corner * texel.xy);
    return dot(seen.rgb, BRIGHTNESS) + seen.a;
}

// Finds the direction of the edge through this pixel from its four corners, and averages along it.
vec4 smoothed()
{
    float a = brightnessAt(vec2(-0.5, -0.5)), b = brightnessAt(vec2(0.5, -0.5));
    float c = brightnessAt(vec2(-0.5, 0.5)), d = brightnessAt(vec2(0.5, 0.5));
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along = along / (max(abs(along.x), abs(along.y)) + 0.04);
    float straightness = 1.0 - min(abs(along.x), abs(along.y));
    along *= texel.xy * (0.5 + straightness * straightness * 0.6);
    return (texture(picture, uv - along) + texture(picture, uv + along)) * 0.5;
}

vec4 blurred()
{
    const int TAPS = 6;
    vec2 stride = (blur.xy - uv) * blur.z / TAPS;
    vec4 sum = vec4(0.0);
    for (int i = 0; i < TAPS; i++)
        sum += texture(picture, uv + stride * i);
    return sum / TAPS;
}

#ifdef FOG
// A cell of the fog tables: sight in red, explored ground in green.
vec3 shadeOf(vec2 known)
{
    // The fog's colours are amounts of light. A cool cast makes them read as dusk rather than dirt.
    vec3 dusk = sqrt(mix(_FOWUnexplored.rgb, _FOWExplored.rgb, known.g)) * vec3(1.05, 1.15, 1.5);
    return mix(min(dusk, 1.0), vec3(1.0), known.r);
}

vec3 fogShade()
{
    vec4 world = mix(nearest, farthest, texture(depths, uv).r);
    vec2 at = world.xz / world.w * _FOWParams.z + _FOWParams.xy;
    return shadeOf(mix(texture(_FOWTex0, at).rg, texture(_FOWTex1, at).rg, _FOWParams.w));
}
#endif

void main()
{
#if defined(BLUR)
    result = blurred();
#elif defined(SMOOTH)
    result = smoothed();
#else
    result = texture(picture, uv);
#endif
#ifdef FOG
    result.rgb *= fogShade();
#endif
#ifdef GREY
    result.rgb = vec3(dot(result.rgb, BRIGHTNESS));
#endif
}

#endif
