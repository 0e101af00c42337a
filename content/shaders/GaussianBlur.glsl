#version 330
// A Gaussian blur of the small copy in "_BlurTex" over everything farther than "_testDepth" units,
// easing in over the next half of that distance; 0 blurs the whole picture.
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
    vec2 texel = 1.0 / vec2(textureSize(_BlurTex, 0));
    // Five by five taps of the binomial kernel (1 4 6 4 1), spaced a texel of the small copy apart.
    const float w[5] = float[](1.0, 4.0, 6.0, 4.0, 1.0);
    vec4 soft = vec4(0.0);
    for (int y = 0; y < 5; y++)
        for (int x = 0; x < 5; x++)
            soft += w[x] * w[y] * texture(_BlurTex, vUv + vec2(x - 2, y - 2) * texel);
    soft /= 256.0;
    float amount = _testDepth <= 0.0 ? 1.0 : smoothstep(_testDepth, 1.5 * _testDepth, linearDepth(vUv));
    fragColor = mix(sharp, soft, amount);
}
