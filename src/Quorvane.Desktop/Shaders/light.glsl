// The sun, its shadow and the three-colour ambient light.

uniform sampler2DShadow shadowMap;

float shadowTap(vec2 texels)
{
    return texture(shadowMap, vec3(shadowPosition.xy + texels * shadowTexel, shadowPosition.z));
}

// Each tap is already a blend of four texels.
float unshadowedShare()
{
#ifdef WIDE_SHADOWS
    const float weights[4] = float[](1.0, 2.2, 2.2, 1.0);
    float sum = 0.0;
    for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            sum += weights[x] * weights[y] * shadowTap((vec2(x, y) - 1.5) * 1.3);
    return sum / 40.96;
#else
    return 0.5 * (shadowTap(vec2(-0.45, -0.3)) + shadowTap(vec2(0.45, 0.3)));
#endif
}

// 1 in the open sun. Shadows thin out towards the end of their range instead of stopping at a line.
float sunVisibility()
{
#ifdef SHADOWED
    float inRange = clamp((1.0 - distance(worldPosition, eye) / shadowDistance) * 6.0, 0.0, 1.0);
    return 1.0 - (1.0 - unshadowedShare()) * shadowStrength * inRange;
#else
    return 1.0;
#endif
}

vec3 ambientFrom(float up)
{
    return mix(ambientEquator, up > 0.0 ? ambientSky : ambientGround, abs(up));
}

// A highlight that tightens and brightens with gloss. The quotient stands in for a power of the cosine.
float highlight(vec3 n, vec3 toEye, float gloss)
{
    float cosine = max(dot(n, normalize(toSun + toEye)), 0.0);
    float tightness = 5.0 + 110.0 * gloss * gloss;
    float lobe = 1.0 / (1.0 + tightness * (1.0 - cosine * cosine) * 0.5);
    return lobe * lobe * lobe * cosine;
}

// 0 where the surface faces the eye, 1 at its outline.
float edgeOn(vec3 n, vec3 toEye)
{
    return 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
}
