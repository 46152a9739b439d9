#include "view.glsl"
#include "placement.glsl"

void main()
{
    vec3 inMap = (worldToShadow * vec4(vec4(position, 1.0) * placement(), 1.0)).xyz;
    gl_Position = vec4(inMap * 2.0 - 1.0, 1.0);
}
