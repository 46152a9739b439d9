// The common head of every surface's fragment shader.
#include "color.glsl"
#include "view.glsl"

in vec3 worldPosition;
in vec3 worldNormal;
in vec3 shadowPosition;
in vec3 tint;
in vec2 uv;
in float vertexAlpha;
flat in float opacity;

out vec4 pixel;

uniform sampler2D baseMap;

// Still sRGB.
vec4 baseTexel()
{
#ifdef TEXTURED
    return texture(baseMap, uv);
#else
    return vec4(1.0);
#endif
}

// What does not blend covers its pixel whatever its alpha, which matters on a clear background.
float coverage(float alpha)
{
#ifdef BLENDED
    return clamp(alpha, 0.0, 1.0);
#else
    return 1.0;
#endif
}

vec3 facingNormal()
{
    return normalize(gl_FrontFacing ? worldNormal : -worldNormal);
}
