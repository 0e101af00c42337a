#version 330
// Billboards and ribbons, built on the CPU facing the camera; positions relative to the camera.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in float aShape;

uniform mat4 uViewProj;

out vec3 vPosition;
out vec2 vUv;
out vec4 vColor;
flat out float vShape;

void main()
{
    vPosition = aPosition;
    vUv = aUv;
    vColor = aColor;
    vShape = aShape;
    gl_Position = uViewProj * vec4(aPosition, 1.0);
}
