#version 330
// Premultiplied source times a premultiplied tint, clipped to a rectangle; a grey quad loses its colour first.
// The clip holds its near edges and not its far ones, so that two clips that meet (the parts of a dark layer
// around a hole) never both draw a pixel whose centre lies on the line between them.
in vec2 vUv;
in vec4 vColor;
in vec2 vPixel;
flat in vec4 vClip;
flat in float vGray;

uniform sampler2D uTexture;

out vec4 fragColor;

void main()
{
    if (vPixel.x < vClip.x || vPixel.y < vClip.y || vPixel.x >= vClip.x + vClip.z || vPixel.y >= vClip.y + vClip.w)
        discard;
    vec4 source = texture(uTexture, vUv);
    if (vGray > 0.5)
        source.rgb = vec3(dot(source.rgb, vec3(0.299, 0.587, 0.114)));
    fragColor = source * vec4(vColor.rgb * vColor.a, vColor.a);
}
