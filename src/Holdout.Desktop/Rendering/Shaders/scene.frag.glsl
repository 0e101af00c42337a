#version 330
// Warm sun with soft shadows, cool sky and ground ambient, a few point lights, distance fog.
in vec3 vPosition;
flat in vec3 vNormal;
in vec4 vColor;
flat in vec4 vEmission;
flat in vec4 vLighting;
in vec2 vUv;

uniform vec3 uSunDirection;      // toward the sun
uniform vec3 uSunColor;
uniform vec3 uSkyAmbient;
uniform vec3 uGroundAmbient;
uniform vec4 uPointPosition[4];  // xyz relative to the camera, w range
uniform vec4 uPointColor[4];
uniform int uPointCount;
uniform sampler2D uShadowMap;
uniform mat4 uShadowViewProj;
uniform int uShadowOn;
uniform float uShadowTexel;      // world units per shadow texel
uniform vec3 uFogColor;
uniform vec3 uFog;               // start, end, on
uniform float uGlowInAlpha;      // 1: alpha carries bloom strength; 0: coverage
uniform sampler2D uMainTex;      // read when the copy is textured (lighting w)

out vec4 fragColor;

float shadowAt(vec3 position, vec3 normal, float ndl)
{
    if (uShadowOn == 0)
        return 1.0;
    // Normal offset grows as the surface turns from the sun, which keeps acne off slopes.
    vec3 p = position + normal * uShadowTexel * (1.0 + 2.0 * (1.0 - ndl));
    vec4 s = uShadowViewProj * vec4(p, 1.0);
    vec3 uvz = s.xyz / s.w * 0.5 + 0.5;
    if (uvz.z >= 1.0)
        return 1.0;
    vec2 edge = min(uvz.xy, 1.0 - uvz.xy);
    float fade = clamp(min(edge.x, edge.y) * 12.0, 0.0, 1.0);
    // Nine bilinear comparisons over a 3 x 3 texel area, gathered from the 4 x 4 texels they touch:
    // soft edges without stair steps, for sixteen fetches.
    vec2 size = vec2(textureSize(uShadowMap, 0));
    vec2 st = uvz.xy * size - 0.5;
    ivec2 base = ivec2(floor(st));
    vec2 f = st - floor(st);
    vec4 wx = vec4(1.0 - f.x, 1.0, 1.0, f.x);
    vec4 wy = vec4(1.0 - f.y, 1.0, 1.0, f.y);
    ivec2 last = ivec2(size) - 1;
    float depth = uvz.z - 0.0006;
    float lit = 0.0;
    for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
        {
            ivec2 at = clamp(base + ivec2(x - 1, y - 1), ivec2(0), last);
            lit += (depth <= texelFetch(uShadowMap, at, 0).r ? 1.0 : 0.0) * wx[x] * wy[y];
        }
    return mix(1.0, lit / 9.0, fade);
}

void main()
{
    vec3 n = normalize(vNormal);
    vec4 surface = vLighting.w > 0.5 ? vColor * texture(uMainTex, vUv) : vColor;
    vec3 base = surface.rgb;
    vec3 color;
    if (vEmission.w == 1.0)
    {
        color = base;
    }
    else
    {
        float ndl = max(dot(n, uSunDirection), 0.0);
        vec3 light = mix(uGroundAmbient, uSkyAmbient, n.y * 0.5 + 0.5);
        if (vLighting.x > 0.5 && ndl > 0.0)
            light += uSunColor * ndl * shadowAt(vPosition, n, ndl);
        int bits = int(vLighting.y + 0.5);
        for (int i = 0; i < uPointCount; i++)
        {
            if ((bits & (1 << i)) == 0)
                continue;
            vec3 d = uPointPosition[i].xyz - vPosition;
            float dist = length(d);
            float fall = clamp(1.0 - dist / uPointPosition[i].w, 0.0, 1.0);
            light += uPointColor[i].rgb * fall * fall * max(dot(n, d / max(dist, 1e-4)), 0.0);
        }
        color = base * light;
        if (vEmission.w == 2.0)
            color = vec3(dot(color, vec3(0.299, 0.587, 0.114)));
    }
    color += vEmission.rgb;
    if (uFog.z > 0.5)
    {
        float f = clamp((length(vPosition) - uFog.x) / max(uFog.y - uFog.x, 1e-3), 0.0, 1.0);
        // Glowing things shine through more of the fog.
        color = mix(color, uFogColor, f * (1.0 - 0.5 * vLighting.z));
    }
    fragColor = vec4(color, mix(surface.a, vLighting.z, uGlowInAlpha));
}
