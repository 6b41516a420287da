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

// fogTables: the fog before the newest update in red and green, and after it in blue and alpha.
uniform sampler2D picture, depths, fogTables;
uniform vec4 texel;
// x, y: the centre; z: the strength.
uniform vec4 blur;
uniform vec4 _FOWParams, _FOWUnexplored, _FOWExplored;
out vec4 result;

float brightnessOf(vec4 seen)
{
    return dot(seen.rgb, BRIGHTNESS) + seen.a;
}

float brightnessAt(vec2 corner)
{
    return brightnessOf(texture(picture, uv + corner * texel.xy));
}

#ifdef ONEPIXELEACH
// The brightness of a neighbour, the picture's edge repeating beyond it.
float brightnessOfPixel(ivec2 pixel, ivec2 offset)
{
    return brightnessOf(texelFetch(picture, clamp(pixel + offset, ivec2(0), textureSize(picture, 0) - 1), 0));
}
#endif

// Finds the direction of the edge through this pixel from its four corners, and averages along it.
vec4 smoothed()
{
#ifdef ONEPIXELEACH
    // Each corner is the mean of the four pixels around it. Nine plain reads of them cost the software rasteriser
    // less than four filtered ones.
    ivec2 pixel = ivec2(uv / texel.xy);
    float p00 = brightnessOfPixel(pixel, ivec2(-1, -1)), p10 = brightnessOfPixel(pixel, ivec2(0, -1));
    float p20 = brightnessOfPixel(pixel, ivec2(1, -1)), p01 = brightnessOfPixel(pixel, ivec2(-1, 0));
    float p11 = brightnessOfPixel(pixel, ivec2(0, 0)), p21 = brightnessOfPixel(pixel, ivec2(1, 0));
    float p02 = brightnessOfPixel(pixel, ivec2(-1, 1)), p12 = brightnessOfPixel(pixel, ivec2(0, 1));
    float p22 = brightnessOfPixel(pixel, ivec2(1, 1));
    float a = (p00 + p10 + p01 + p11) * 0.25, b = (p10 + p20 + p11 + p21) * 0.25;
    float c = (p01 + p11 + p02 + p12) * 0.25, d = (p11 + p21 + p12 + p22) * 0.25;
#else
    float a = brightnessAt(vec2(-0.5, -0.5)), b = brightnessAt(vec2(0.5, -0.5));
    float c = brightnessAt(vec2(-0.5, 0.5)), d = brightnessAt(vec2(0.5, 0.5));
#endif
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
    vec4 both = texture(fogTables, at);
    return shadeOf(mix(both.rg, both.ba, _FOWParams.w));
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
