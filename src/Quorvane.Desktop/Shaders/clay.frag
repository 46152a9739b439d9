// Clay. The vertex alpha is 1 - gloss; only the base colour's alpha is opacity.
#include "surface.glsl"
#include "light.glsl"

uniform float rim;
uniform float wrap;
uniform vec3 shadeColor;

const float SunShare = 0.70;
const float AmbientShare = 0.76;
const vec3 ScatterTint = vec3(0.72, 0.58, 0.5);

#ifdef RECOLORED
// N squares of N x N side by side: red runs along a square, green up it, blue from square to square. sRGB in and out.
uniform sampler2D recolorTable;
uniform float recolor;
uniform float recolorKeep;

vec3 recolored(vec3 c)
{
    float size = float(textureSize(recolorTable, 0).y);
    vec3 cell = c * (size - 1.0);
    float square = min(floor(cell.b), size - 2.0);
    vec2 at = vec2((square * size + cell.r + 0.5) / (size * size), (cell.g + 0.5) / size);
    vec3 below = textureLod(recolorTable, at, 0.0).rgb;
    vec3 above = textureLod(recolorTable, at + vec2(1.0 / size, 0.0), 0.0).rgb;
    float blueness = smoothstep(0.08, 0.2, c.b - max(c.r, c.g));
    return mix(c, mix(below, above, cell.b - square), recolor * (1.0 - recolorKeep * blueness));
}
#else
vec3 recolored(vec3 c)
{
    return c;
}
#endif

void main()
{
    vec3 albedo = tint * toLinear(recolored(baseTexel().rgb));
    float gloss = clamp(1.0 - vertexAlpha, 0.0, 1.0);
    vec3 n = facingNormal();
    vec3 toEye = normalize(eye - worldPosition);

    float facing = dot(n, toSun);
    float visibility = sunVisibility();
    float direct = max(facing, 0.0) * visibility;

    // Light that wraps round the form has travelled through the clay: it comes out warm, and no shadow cuts it off.
    float wrapped = max((facing + wrap) / (1.0 + wrap), 0.0);
    float scattered = wrapped * wrapped * (1.0 - max(facing, 0.0)) * 1.7 * wrap;

    vec3 ambient = ambientFrom(n.y) * mix(shadeColor, vec3(1.0), min(direct * 1.5, 1.0));
    vec3 color = albedo * (sunColor * (direct + scattered * ScatterTint) * SunShare + ambient * AmbientShare);

    float edge = edgeOn(n, toEye);
    float outline = edge * edge * edge;
    float sunlit = clamp(facing * 4.0, 0.0, 1.0) * visibility;
    color += sunColor * highlight(n, toEye, gloss) * sunlit * gloss * (0.25 + 0.75 * gloss);
    color += ambientFrom(reflect(-toEye, n).y) * gloss * (0.02 + 0.3 * outline);
    color += (ambientSky + sunColor * 0.5) * (albedo * 0.75 + 0.25) * outline * rim * (0.65 + 0.35 * n.y);

    pixel = vec4(color, coverage(opacity));
}
