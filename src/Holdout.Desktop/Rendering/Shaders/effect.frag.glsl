#version 330
in vec3 vPosition;
in vec2 vUv;
in vec4 vColor;
flat in float vShape;

uniform vec3 uFogColor;
uniform vec3 uFog;           // start, end, on
uniform float uAdditive;

out vec4 fragColor;

// Coverage of the shape at uv in -1..1: 0 soft dot, 1 chip, 2 star flash, 3 ribbon (soft across v).
float coverage(vec2 uv)
{
    float r = length(uv);
    if (vShape < 0.5)
        return pow(clamp(1.0 - r, 0.0, 1.0), 1.6);
    if (vShape < 1.5)
        return 1.0;
    if (vShape < 2.5)
    {
        float core = pow(clamp(1.0 - r, 0.0, 1.0), 3.0);
        float rays = max(0.0, 1.0 - abs(uv.x * uv.y) * 24.0) * clamp(1.0 - r, 0.0, 1.0);
        return clamp(core * 1.5 + rays, 0.0, 1.0);
    }
    return clamp(1.0 - abs(uv.y), 0.0, 1.0);
}

void main()
{
    float a = vColor.a * coverage(vUv);
    if (a <= 0.002)
        discard;
    vec3 c = vColor.rgb;
    float fog = uFog.z > 0.5
        ? clamp((length(vPosition) - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0)
        : 0.0;
    if (uAdditive > 0.5)
    {
        // Premultiplied and faded away by fog; alpha feeds bloom in the window, coverage in a texture.
        float k = a * (1.0 - fog);
        fragColor = vec4(c * k, k);
    }
    else
    {
        c = mix(c, uFogColor, fog);
        fragColor = vec4(c * a, a);
    }
}
