// Plain painted shapes: satin, with less sun and more fill than clay so that bars and markers keep their colour from any side.
#include "surface.glsl"
#include "light.glsl"

const float Gloss = 0.35;

void main()
{
    vec4 texel = baseTexel();
    vec3 n = facingNormal();
    vec3 toEye = normalize(eye - worldPosition);
    float direct = max(dot(n, toSun), 0.0) * sunVisibility();

    vec3 color = tint * toLinear(texel.rgb) * (sunColor * direct * 0.6 + ambientFrom(n.y) * 0.72 + 0.14);
    color += sunColor * highlight(n, toEye, Gloss) * direct * 0.12;
    pixel = vec4(color, coverage(opacity * texel.a));
}
