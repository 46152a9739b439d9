// One step of the glow's way down or up its chain of halved pictures.
in vec2 uv;
out vec4 pixel;

uniform sampler2D source;
uniform vec2 spread;
uniform float share;

void main()
{
    vec3 corners = texture(source, uv + spread).rgb + texture(source, uv - spread).rgb
        + texture(source, uv + vec2(spread.x, -spread.y)).rgb + texture(source, uv + vec2(-spread.x, spread.y)).rgb;
    pixel = vec4((corners + texture(source, uv).rgb * 2.0) / 6.0, share);
}
