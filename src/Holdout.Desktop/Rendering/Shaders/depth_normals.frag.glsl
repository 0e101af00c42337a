#version 330
// View-space normal in red and green (0.5 is 0), linear depth over the far plane in blue and alpha
// (coarse and fine bytes), all from the depth buffer.
in vec2 vUv;
uniform sampler2D _CameraDepthTexture;
uniform vec4 _CameraNearFar;   // near, far, 1/width, 1/height
uniform vec2 _TanHalfFov;      // tangent of half the field of view, across and up
out vec4 fragColor;

float linearDepth(vec2 uv)
{
    float n = _CameraNearFar.x, f = _CameraNearFar.y;
    float d = texture(_CameraDepthTexture, uv).r;
    return n * f / (f - d * (f - n));
}

vec3 viewPosition(vec2 uv)
{
    float z = linearDepth(uv);
    return vec3((uv * 2.0 - 1.0) * _TanHalfFov * z, z);
}

void main()
{
    vec3 p = viewPosition(vUv);
    vec3 dx = viewPosition(vUv + vec2(_CameraNearFar.z, 0.0)) - p;
    vec3 dy = viewPosition(vUv + vec2(0.0, _CameraNearFar.w)) - p;
    vec3 normal = normalize(cross(dy, dx));
    float depth = clamp(p.z / _CameraNearFar.y, 0.0, 1.0);
    float coarse = floor(depth * 255.0) / 255.0;
    float fine = fract(depth * 255.0);
    fragColor = vec4(normal.xy * 0.5 + 0.5, coarse, fine);
}
