// Solid colour, a PICTURE or TEXT, optionally SHAPED by a sprite's alpha. The interface is blended as sRGB, without light.
in vec2 uv;
in vec4 tint;

uniform sampler2D picture;

out vec4 fragment;

#ifdef PICTURE
// Painted sprites have no mipmaps and are often drawn small: four samples keep their edges smooth.
vec4 samplePicture()
{
    vec2 across = dFdx(uv);
    vec2 up = dFdy(uv);
    vec2 size = vec2(textureSize(picture, 0));
    float texelsPerPixel = max(length(across * size), length(up * size));
    if (texelsPerPixel < 1.7) return textureLod(picture, uv, 0.0);

    float level = log2(texelsPerPixel) - 1.0;
    vec2 first = 0.125 * across + 0.375 * up;
    vec2 second = 0.375 * across - 0.125 * up;
    return 0.25 * (textureLod(picture, uv + first, level) + textureLod(picture, uv - first, level)
        + textureLod(picture, uv + second, level) + textureLod(picture, uv - second, level));
}
#endif

#ifdef SHAPED
uniform sampler2D shape;
uniform vec3 shapeX, shapeY;        // from the screen to the shape's own space
uniform vec4 outer, inner, innerUv; // its nine slices; each holds a min and a max corner

vec2 share(vec2 point, vec2 from, vec2 to)
{
    return clamp((point - from) / max(to - from, 1e-4), 0.0, 1.0);
}

float shapeAlpha()
{
    vec3 pixel = vec3(gl_FragCoord.xy, 1.0);
    vec2 point = vec2(dot(shapeX, pixel), dot(shapeY, pixel));
    vec2 shapeUv = innerUv.xy * share(point, outer.xy, inner.xy)
        + (innerUv.zw - innerUv.xy) * share(point, inner.xy, inner.zw)
        + (1.0 - innerUv.zw) * share(point, inner.zw, outer.zw);
    vec2 inside = step(outer.xy, point) * step(point, outer.zw);
    return textureLod(shape, shapeUv, 0.0).a * inside.x * inside.y;
}
#endif

void main()
{
    fragment = tint;
#ifdef PICTURE
    fragment *= samplePicture();
#endif
#ifdef TEXT
    fragment.a *= texture(picture, uv).r;
#endif
#ifdef SHAPED
    fragment.a *= shapeAlpha();
#endif
}
