// A mesh's surface, its outline (OUTLINE) or its hatched shape behind scenery (HATCHED), for one figure or for
// several of the same mesh at once (INSTANCED).

SHARED vec4 color;
#ifdef TEXTURED
SHARED vec2 uv;
#endif

#ifdef VERTEX

layout(location = 0) in vec3 cornerPosition;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in vec3 cornerNormal;
layout(location = 4) in vec4 cornerPart;

// Three rows for each part, from its space to the world.
#if defined(POSED) || defined(INSTANCED)
uniform vec4 parts[MOST_PARTS * 3];
#else
uniform vec4 parts[3];
#endif
#ifdef INSTANCED
// x: the parts of each figure, whose rows follow those of the figure before it.
uniform vec4 figure;
#endif
uniform mat4 worldToClip;
uniform vec4 eye;
uniform vec4 overall;
// x, y: the outline's width in clip space; z: the rim light; w: 0 to add light, 1 to cover.
uniform vec4 style;
uniform vec4 _GlowColor, _UvScale, _UvOffset, _SunDirection, _SunColor, _ShadeColor;

invariant gl_Position;

// A firm step from shade to sun, and a slope on either side that keeps the facets apart.
vec3 toon(vec3 paint, vec3 normal, vec3 position)
{
    float facing = dot(normal, normalize(_SunDirection.xyz));
    float sun = smoothstep(-0.05, 0.2, facing) * 0.3 + clamp(facing * 0.85 + 0.15, 0.0, 1.0) * 0.7;
    float rim = smoothstep(0.5, 0.95, 1.0 - dot(normal, normalize(eye.xyz - position)));
    rim *= smoothstep(-0.5, 0.5, normal.y) * style.z;
    return paint * mix(_ShadeColor.rgb, _SunColor.rgb, sun) + rim * mix(paint, _SunColor.rgb, 0.6);
}

void main()
{
#ifdef POSED
    int row = int(cornerPart.x) * 3;
#elif defined(INSTANCED)
    int row = 0;
#else
    const int row = 0;
#endif
#ifdef INSTANCED
    row += gl_InstanceID * int(figure.x) * 3;
#endif
    mat3x4 toWorld = mat3x4(parts[row], parts[row + 1], parts[row + 2]);
    vec3 position = vec4(cornerPosition, 1.0) * toWorld;
    vec3 normal = vec4(cornerNormal, 0.0) * toWorld;
    normal /= max(length(normal), 1e-12);
    gl_Position = vec4(position, 1.0) * worldToClip;

    color = cornerColor * overall;
#if defined(OUTLINE)
    vec4 outward = vec4(normal, 0.0) * worldToClip;
    vec2 across = (outward.xy - gl_Position.xy / gl_Position.w * outward.w) / style.xy;
    gl_Position.xy += across / max(length(across), 1e-6) * style.xy * gl_Position.w;
    color.rgb = pow(_GlowColor.rgb, vec3(3.5)) + cornerColor.rgb * 0.1;
    color.a *= _GlowColor.a;
#elif defined(LIT)
    color.rgb = toon(color.rgb, normal, position);
#endif
    color = vec4(color.rgb * color.a, color.a * style.w);
#ifdef TEXTURED
    uv = cornerUv * _UvScale.xy + _UvOffset.xy;
#endif
}

#else

uniform sampler2D picture;
uniform vec4 strokes;
out vec4 result;

void main()
{
#if defined(HATCHED)
    // Opaque, so that overlapping parts do not show. Dark strokes on a pale ground read on any scenery, the dark
    // blue of a turret or a pine as well as light stone.
    float stroke = step(0.45, fract(dot(vec3(gl_FragCoord.xy, 1.0), strokes.xyz)));
    result = mix(vec4(0.78, 0.86, 1.0, 1.0), vec4(0.16, 0.2, 0.36, 1.0), stroke);
#elif defined(TEXTURED)
    result = color * texture(picture, uv, -0.4);
#else
    result = color;
#endif
}

#endif
