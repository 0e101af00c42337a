#version 330
// Premultiplied source times a premultiplied tint, clipped to a rectangle.
in vec2 vUv;
in vec4 vColor;
in vec2 vPixel;
flat in vec4 vClip;

uniform sampler2D uTexture;

out vec4 fragColor;

void main()
{
    if (vPixel.x < vClip.x || vPixel.y < vClip.y || vPixel.x > vClip.x + vClip.z || vPixel.y > vClip.y + vClip.w)
        discard;
    fragColor = texture(uTexture, vUv) * vec4(vColor.rgb * vColor.a, vColor.a);
}
