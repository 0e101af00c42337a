#version 330
// A soft depth blur: near the camera the picture stays sharp; from "_testDepth" units away it fades
// into the small copy in "_BlurTex", fully blurred at twice that distance. 0 blurs the whole picture.
in vec2 vUv;
uniform sampler2D _MainTex;
uniform sampler2D _BlurTex;
uniform sampler2D _CameraDepthTexture;
uniform vec4 _CameraNearFar;   // near, far, 1/width, 1/height
uniform float _testDepth;
out vec4 fragColor;

float linearDepth(vec2 uv)
{
    float n = _CameraNearFar.x, f = _CameraNearFar.y;
    float d = texture(_CameraDepthTexture, uv).r;
    return n * f / (f - d * (f - n));
}

void main()
{
    vec4 sharp = texture(_MainTex, vUv);
    // Four bilinear taps half a texel out: a tent over the small copy's neighbours.
    vec2 t = 0.5 / vec2(textureSize(_BlurTex, 0));
    vec4 soft = 0.25 * (texture(_BlurTex, vUv + vec2(-t.x, -t.y)) + texture(_BlurTex, vUv + vec2(t.x, -t.y))
        + texture(_BlurTex, vUv + vec2(-t.x, t.y)) + texture(_BlurTex, vUv + vec2(t.x, t.y)));
    float amount = _testDepth <= 0.0 ? 1.0 : smoothstep(_testDepth, 2.0 * _testDepth, linearDepth(vUv));
    fragColor = mix(sharp, soft, amount);
}
