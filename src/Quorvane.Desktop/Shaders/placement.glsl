// Puts a vertex into the world: by its instance's matrix, or by two bones. Matrices are three rows, translation in w.
layout(location = 0) in vec3 position;

#ifdef SKINNED
layout(location = 4) in vec4 skin; // first bone, second bone, first weight, second weight
layout(std140) uniform Bones
{
    mat3x4 bones[256]; // SkinnedRenderer.MaxBones
};

mat3x4 placement()
{
    return bones[int(skin.x)] * skin.z + bones[int(skin.y)] * skin.w;
}
#else
layout(location = 5) in mat3x4 instanceRows;

mat3x4 placement()
{
    return instanceRows;
}
#endif
