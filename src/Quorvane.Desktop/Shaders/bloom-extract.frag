// Keeps what is brighter than the threshold, with a soft knee so that a glow never pops in.
in vec2 uv;
out vec4 pixel;

uniform sampler2D source;
uniform vec2 spread;
uniform float threshold;

const float Brightest = 12.0;

void main()
{
    vec3 color = texture(source, uv + spread).rgb + texture(source, uv - spread).rgb
        + texture(source, uv + vec2(spread.x, -spread.y)).rgb + texture(source, uv + vec2(-spread.x, spread.y)).rgb;
    color = clamp(color * 0.25, 0.0, Brightest);

    float brightness = max(color.r, max(color.g, color.b));
    float knee = threshold * 0.5 + 1e-4;
    float soft = clamp(brightness - threshold + knee, 0.0, 2.0 * knee);
    float excess = max(brightness - threshold, soft * soft / (4.0 * knee));
    pixel = vec4(color * excess / max(brightness, 1e-4), 1.0);
}
