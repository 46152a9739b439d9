// What every surface of one camera's picture shares. Laid out as ViewUniforms.cs; colours are linear.
layout(std140) uniform View
{
    mat4 worldToClip;
    mat4 worldToShadow;
    vec3 eye;
    float seconds;
    vec3 toSun;
    float shadowStrength;
    vec3 sunColor;
    float shadowTexelMetres;
    vec3 ambientSky;
    float shadowTexel;
    vec3 ambientEquator;
    float shadowDistance;
    vec3 ambientGround;
};
