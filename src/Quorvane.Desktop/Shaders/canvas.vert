// Canvas triangles, which arrive in screen pixels.
layout(location = 0) in vec2 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;

uniform vec2 screenSize;

out vec2 uv;
out vec4 tint;

void main()
{
    uv = inUv;
    tint = inColor;
    gl_Position = vec4(inPosition / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
