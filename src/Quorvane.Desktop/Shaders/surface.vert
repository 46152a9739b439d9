#include "color.glsl"
#include "view.glsl"
#include "placement.glsl"

layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 texCoord;
layout(location = 8) in vec4 instanceColor;

out vec3 worldPosition;
out vec3 worldNormal;
out vec3 shadowPosition;
out vec3 tint;
out vec2 uv;
out float vertexAlpha;
flat out float opacity;

// How many texels from its middle the shadow filter reaches.
#ifdef WIDE_SHADOWS
const float ShadowReach = 3.0;
#else
const float ShadowReach = 1.5;
#endif

// A see-through surface is drawn twice, depth first, and both passes must agree to the last bit.
invariant gl_Position;

// The inverse transpose up to a positive factor, which also exists for a flattened object.
vec3 turnNormal(mat3x4 rows, vec3 n)
{
    vec3 x = cross(rows[1].xyz, rows[2].xyz);
    vec3 y = cross(rows[2].xyz, rows[0].xyz);
    vec3 z = cross(rows[0].xyz, rows[1].xyz);
    vec3 turned = vec3(dot(x, n), dot(y, n), dot(z, n)) * (dot(rows[0].xyz, x) < 0.0 ? -1.0 : 1.0);
    float squared = dot(turned, turned);
    return squared > 1e-30 ? turned * inversesqrt(squared) : vec3(0.0, 1.0, 0.0);
}

void main()
{
    mat3x4 rows = placement();
    worldPosition = vec4(position, 1.0) * rows;
    worldNormal = turnNormal(rows, normal);
    tint = toLinear(color.rgb) * instanceColor.rgb;
    vertexAlpha = color.a;
    opacity = instanceColor.a;
    uv = texCoord;

    // Looking the shadow up a little off the surface keeps it from shadowing itself, most of all where the sun grazes it.
    float facing = dot(worldNormal, toSun);
    float grazing = sqrt(max(1.0 - facing * facing, 0.0));
    vec3 lift = worldNormal * (facing < 0.0 ? -grazing : grazing) * ShadowReach + toSun;
    shadowPosition = (worldToShadow * vec4(worldPosition + lift * shadowTexelMetres, 1.0)).xyz;

    gl_Position = worldToClip * vec4(worldPosition, 1.0);
}
