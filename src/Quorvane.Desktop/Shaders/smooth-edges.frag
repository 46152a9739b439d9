// Antialiasing without multisampling: finds the direction of an edge from its neighbours and blends along it.
in vec2 uv;
out vec4 pixel;

uniform sampler2D source;

const float FaintestEdge = 0.045;
const float LongestBlendPixels = 3.0;

float brightnessAt(ivec2 offset)
{
    ivec2 at = clamp(ivec2(gl_FragCoord.xy) + offset, ivec2(0), textureSize(source, 0) - 1);
    return dot(texelFetch(source, at, 0).rgb, vec3(0.3, 0.55, 0.15));
}

void main()
{
    pixel = texelFetch(source, ivec2(gl_FragCoord.xy), 0);
    vec4 around = vec4(brightnessAt(ivec2(-1, 0)), brightnessAt(ivec2(1, 0)), brightnessAt(ivec2(0, -1)), brightnessAt(ivec2(0, 1)));
    vec2 along = vec2(around.z - around.w, around.y - around.x);
    float strength = max(abs(along.x), abs(along.y));

    // A loop that runs no times is the one branch that a software rasteriser really skips.
    int taps = strength > FaintestEdge ? 2 : 0;
    vec2 reach = along / max(strength, 1e-4) / vec2(textureSize(source, 0));
    for (int tap = 0; tap < taps; tap++)
    {
        vec2 offset = reach * (0.6 + float(tap) * 0.3 * LongestBlendPixels);
        vec4 pair = 0.5 * (textureLod(source, uv + offset, 0.0) + textureLod(source, uv - offset, 0.0));
        pixel = mix(pixel, pair, tap == 0 ? 0.7 : 0.35);
    }
}
