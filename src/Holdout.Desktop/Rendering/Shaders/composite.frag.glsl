#version 330
// Scene plus bloom, a light grade, and the named screen effect.
in vec2 vUv;
uniform sampler2D uScene;
uniform sampler2D uBloom;
uniform float uBloomStrength;
uniform int uEffect;   // 0 none, 1 grey, 2 vignette
out vec4 fragColor;

void main()
{
    vec3 c = texture(uScene, vUv).rgb + texture(uBloom, vUv).rgb * uBloomStrength;
    // A touch of contrast around the middle keeps dusk colours from going muddy.
    c = mix(c, smoothstep(0.0, 1.0, c), 0.18);
    if (uEffect == 1)
        c = vec3(dot(c, vec3(0.299, 0.587, 0.114)));
    if (uEffect == 2)
    {
        vec2 d = vUv - 0.5;
        c *= 1.0 - smoothstep(0.35, 0.85, length(d * vec2(1.0, 0.8)) * 1.2) * 0.55;
    }
    fragColor = vec4(c, 1.0);
}
