// From linear light to the picture: bloom, exposure, colour adjustments, a soft shoulder, sRGB.
#include "color.glsl"

in vec2 uv;
out vec4 pixel;

uniform sampler2D scene;
uniform sampler2D bloom;
uniform float bloomIntensity;
uniform vec3 gain;
uniform float contrast;
uniform float saturation;

const float MiddleGrey = 0.18;
const float ShoulderStart = 0.78;

// Rolls bright colours off instead of clipping them channel by channel, and lets the very brightest burn to white.
vec3 shoulder(vec3 c)
{
    float peak = max(c.r, max(c.g, c.b));
    float over = max(peak - ShoulderStart, 0.0);
    float room = 1.0 - ShoulderStart;
    float rolled = peak - over + room * over * inversesqrt(room * room + over * over);
    float burn = 1.0 - 1.0 / (1.0 + 0.3 * (peak - rolled));
    return mix(c * (rolled / max(peak, 1e-5)), vec3(rolled), burn);
}

vec3 graded(vec3 c)
{
    c = max((c + texture(bloom, uv).rgb * bloomIntensity) * gain, 0.0);

    // Both work in a roughly perceptual scale: in linear light a little saturation wipes out a colour's weakest channel.
    vec3 perceived = mix(vec3(sqrt(luminance(c))), sqrt(c), saturation);

    // Contrast pivots on middle grey. Deep shade is only dimmed, so that backlit leaves do not turn black.
    float pivot = sqrt(MiddleGrey);
    perceived = max(mix(vec3(pivot), perceived, contrast), clamp(perceived, 0.0, pivot) / max(contrast, 1.0));
    return shoulder(perceived * perceived);
}

void main()
{
    // The scene's colour is multiplied by its coverage; the picture's is not.
    vec4 light = texelFetch(scene, ivec2(gl_FragCoord.xy), 0);
    vec3 color = light.rgb / max(light.a, 1e-3);
#ifdef GRADED
    color = graded(color);
#endif

    // Half a step of noise hides the bands in the menu's sky.
    float dither = (fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5) * 0.9 / 255.0;
    pixel = vec4(toSrgb(clamp(color, 0.0, 1.0)) + dither, light.a);
}
