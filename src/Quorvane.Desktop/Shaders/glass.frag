// Wings and helmet domes. The vertex alpha is opacity; outlines and glints are denser than the pane.
#include "surface.glsl"
#include "light.glsl"

void main()
{
    vec3 n = facingNormal();
    vec3 toEye = normalize(eye - worldPosition);
    float edge = edgeOn(n, toEye);
    float sheen = edge * edge * edge;
    float glint = highlight(n, toEye, 1.0);

    // A thin pane is lit from either side.
    vec3 color = tint * (sunColor * (0.25 + 0.35 * abs(dot(n, toSun))) + ambientFrom(abs(n.y)) * 0.7);
    color += ambientSky * sheen * 0.5 + sunColor * glint * 1.2;
    pixel = vec4(color, coverage(min(vertexAlpha + sheen * 0.35 + glint * 0.6, 1.0) * opacity));
}
