#version 330
// UI quads in window pixels, origin top left.
layout(location = 0) in vec2 aPosition;
layout(location = 1) in vec2 aUv;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec4 aClip;
layout(location = 4) in float aGray;

uniform vec2 uScreen;

out vec2 vUv;
out vec4 vColor;
out vec2 vPixel;
flat out vec4 vClip;
flat out float vGray;

void main()
{
    vUv = aUv;
    vColor = aColor;
    vPixel = aPosition;
    vClip = aClip;
    vGray = aGray;
    gl_Position = vec4(aPosition.x / uScreen.x * 2.0 - 1.0, 1.0 - aPosition.y / uScreen.y * 2.0, 0.0, 1.0);
}
