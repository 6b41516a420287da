// Unlit quads: the interface, particles, lines and blob shadows (SHADOW).

SHARED vec4 color;
SHARED vec2 uv;

#ifdef VERTEX

layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
#ifdef LOOKS
// x: 1 to go over whatever is nearer, y: 1 to add light.
layout(location = 3) in vec4 cornerLook;
#endif

uniform mat4 toClip;
// x: 0 to add light, 1 to cover.
uniform vec4 style;

void main()
{
    gl_Position = vec4(cornerPosition, 1.0) * toClip;
    float covers = style.x;
#ifdef LOOKS
    // On the near plane a quad passes the depth test wherever it lies, as if there were none.
    if (cornerLook.x > 0.5)
        gl_Position.z = -gl_Position.w;
    covers *= 1.0 - cornerLook.y;
#endif
    color = vec4(cornerColor.rgb, covers) * cornerColor.a;
    uv = cornerUv;
}

#else

uniform sampler2D picture;
uniform vec4 strokes;
out vec4 result;

void main()
{
    result = color;
#ifdef TEXTURED
    result *= texture(picture, uv, -0.4);
#endif
#ifdef SHADOW
    result *= 1.0 - smoothstep(0.3, 0.5, length(uv - 0.5));
#endif
#ifdef HATCHED
    result *= 0.55 + 1.8 * abs(fract(dot(vec3(gl_FragCoord.xy, 1.0), strokes.xyz)) - 0.5);
#endif
#ifdef GREY
    result.rgb = vec3(dot(result.rgb, vec3(0.299, 0.587, 0.114)));
#endif
}

#endif
