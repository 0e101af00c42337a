#version 330
// Flat-shaded meshes drawn instanced; positions are relative to the camera.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec4 iModel0;
layout(location = 4) in vec4 iModel1;
layout(location = 5) in vec4 iModel2;
layout(location = 6) in vec4 iModel3;
layout(location = 7) in vec4 iTint;
layout(location = 8) in vec4 iEmission;
layout(location = 9) in vec4 iLighting;
layout(location = 10) in vec2 aUv;

uniform mat4 uViewProj;

out vec3 vPosition;
flat out vec3 vNormal;
out vec4 vColor;
flat out vec4 vEmission;
flat out vec4 vLighting;
out vec2 vUv;

void main()
{
    mat4 model = mat4(iModel0, iModel1, iModel2, iModel3);
    vec4 world = model * vec4(aPosition, 1.0);
    vPosition = world.xyz;
    vNormal = normalize(transpose(inverse(mat3(model))) * aNormal);
    vColor = aColor * iTint;
    vEmission = iEmission;
    vLighting = iLighting;
    vUv = aUv;
    gl_Position = uViewProj * world;
}
