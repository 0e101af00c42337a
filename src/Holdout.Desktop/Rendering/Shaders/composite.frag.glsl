#version 330
// Scene plus bloom, a light grade, and the named screen effect.
in vec2 vUv;
uniform sampler2D uScene;
uniform sampler2D uBloom;
uniform float uBloomStrength;
uniform int uEffect;   // 0 none, 1 grey, 2 vignette
uniform vec2 uTexel;   // one scene pixel
out vec4 fragColor;

const vec3 Luma = vec3(0.299, 0.587, 0.114);

// Fast approximate anti-aliasing: blends along the edge direction found from the corners' brightness.
vec3 smoothEdges()
{
    vec3 m = texture(uScene, vUv).rgb;
    float nw = dot(texture(uScene, vUv + vec2(-1.0, -1.0) * uTexel).rgb, Luma);
    float ne = dot(texture(uScene, vUv + vec2(1.0, -1.0) * uTexel).rgb, Luma);
    float sw = dot(texture(uScene, vUv + vec2(-1.0, 1.0) * uTexel).rgb, Luma);
    float se = dot(texture(uScene, vUv + vec2(1.0, 1.0) * uTexel).rgb, Luma);
    float lm = dot(m, Luma);
    float lo = min(lm, min(min(nw, ne), min(sw, se)));
    float hi = max(lm, max(max(nw, ne), max(sw, se)));
    if (hi - lo < max(0.03, hi * 0.1))
        return m;
    vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
    float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
    dir = clamp(dir / (min(abs(dir.x), abs(dir.y)) + reduce), -8.0, 8.0) * uTexel;
    vec3 a = 0.5 * (texture(uScene, vUv - dir / 6.0).rgb + texture(uScene, vUv + dir / 6.0).rgb);
    vec3 b = a * 0.5 + 0.25 * (texture(uScene, vUv - dir * 0.5).rgb + texture(uScene, vUv + dir * 0.5).rgb);
    float lb = dot(b, Luma);
    return (lb < lo || lb > hi) ? a : b;
}

void main()
{
    vec3 c = smoothEdges() + texture(uBloom, vUv).rgb * uBloomStrength;
    // A touch of contrast around the middle keeps dusk colours from going muddy.
    c = mix(c, smoothstep(0.0, 1.0, c), 0.18);
    if (uEffect == 1)
        c = vec3(dot(c, Luma));
    if (uEffect == 2)
    {
        vec2 d = vUv - 0.5;
        c *= 1.0 - smoothstep(0.35, 0.85, length(d * vec2(1.0, 0.8)) * 1.2) * 0.55;
    }
    fragColor = vec4(c, 1.0);
}
