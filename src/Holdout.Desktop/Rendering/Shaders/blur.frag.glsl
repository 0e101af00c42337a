#version 330
// Nine-tap Gaussian along one axis.
in vec2 vUv;
uniform sampler2D uSource;
uniform vec2 uStep;    // one texel along the blur axis
out vec4 fragColor;

void main()
{
    const float w[5] = float[](0.227, 0.195, 0.122, 0.054, 0.016);
    vec3 sum = texture(uSource, vUv).rgb * w[0];
    for (int i = 1; i < 5; i++)
    {
        sum += texture(uSource, vUv + uStep * float(i)).rgb * w[i];
        sum += texture(uSource, vUv - uStep * float(i)).rgb * w[i];
    }
    fragColor = vec4(sum, 1.0);
}
