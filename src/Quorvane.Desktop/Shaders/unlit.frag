// Markers, lines and particles: texture times vertex colour times base colour. The material's blend factors do the rest.
#include "surface.glsl"

void main()
{
    vec4 texel = baseTexel();
    pixel = vec4(tint * toLinear(texel.rgb), coverage(opacity * vertexAlpha * texel.a));
}
