// Colours arrive as sRGB and are lit in linear. Textures stay plain 8-bit, so the interface can share them.

// For 0..1 only: within a fifth of a percent of the true curve, and cheap enough for every pixel.
vec3 toLinear(vec3 c)
{
    return c * (c * (c * 0.305306011 + 0.682171111) + 0.012522878);
}

// For 0..1 only. Three square roots are far cheaper than a power on a software rasteriser.
vec3 toSrgb(vec3 c)
{
    vec3 root2 = sqrt(c);
    vec3 root4 = sqrt(root2);
    vec3 root8 = sqrt(root4);
    vec3 curve = 0.662002687 * root2 + 0.684122060 * root4 - 0.323583601 * root8 - 0.0225411470 * c;
    return mix(c * 12.92, curve, step(0.0031308, c));
}

float luminance(vec3 c)
{
    return dot(c, vec3(0.2126, 0.7152, 0.0722));
}
