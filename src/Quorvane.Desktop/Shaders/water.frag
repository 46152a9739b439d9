// Running water. The vertex colour is the painted depth, its alpha the amount of foam.
#include "surface.glsl"
#include "light.glsl"

uniform float ripple;
uniform vec2 flow;
uniform float speed;

const vec3 FoamColor = vec3(0.86, 0.94, 0.95);

// The slope (xy) and height (z) of one train of waves.
vec3 wave(vec2 p, vec2 heading, float phase)
{
    float angle = dot(p, heading) + phase;
    return vec3(normalize(heading) * cos(angle), sin(angle));
}

void main()
{
    float t = seconds * speed;
    vec2 p = worldPosition.xz - flow * t * 0.55;
    vec3 swell = wave(p, vec2(0.9, 0.7), t * 0.6);
    p += vec2(0.45, -0.6) * swell.z + 0.5 * sin(p.yx * vec2(0.83, 0.47) + t * 0.3);
    vec3 waves = (swell * 0.6 + wave(p, vec2(2.3, -1.5), t * 1.1) + wave(p, vec2(1.1, 3.4), -t * 1.4)
        + wave(p, vec2(-4.9, 2.7), t * 1.9) * 0.6) / 3.2;

    vec3 n = normalize(vec3(-waves.x * ripple * 0.55, 1.0, -waves.y * ripple * 0.55));
    vec3 toEye = normalize(eye - worldPosition);
    float visibility = sunVisibility();
    vec3 light = sunColor * max(dot(n, toSun), 0.0) * visibility * 0.7 + ambientSky * 0.8;

    float edge = edgeOn(n, toEye);

    // Threads of light, drawn out along the flow and broken up by the swell.
    vec2 stretched = p - flow * dot(p, flow) * 0.6;
    float threads = sin(dot(stretched, vec2(2.9, 3.7)) + waves.z * 1.6) + sin(dot(stretched, vec2(-4.1, 2.3)) + t * 0.9);
    float crest = (1.0 - smoothstep(0.0, 0.3, abs(threads))) * smoothstep(-0.5, 0.9, swell.z) * ripple;
    vec3 color = mix(tint * light * (1.1 + 0.45 * ripple * waves.z), ambientSky * 1.2, 0.4 * edge * edge * edge * edge + 0.4 * crest);
    color += sunColor * smoothstep(0.55, 0.9, highlight(n, toEye, 1.0)) * visibility * ripple * 1.4;

    float foam = smoothstep(0.42, 0.62, vertexAlpha * (0.9 + 0.55 * waves.z)) * 0.85;
    pixel = vec4(mix(color, FoamColor * light * 0.85, foam), coverage(mix(opacity, 1.0, foam)));
}
