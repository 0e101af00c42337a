#version 330
// Keeps what glows: the scene colour weighted by the glow strength its alpha carries.
in vec2 vUv;
uniform sampler2D uScene;
uniform vec2 uTexel;   // one source texel
out vec4 fragColor;

void main()
{
    vec3 sum = vec3(0.0);
    for (int x = -1; x <= 1; x += 2)
        for (int y = -1; y <= 1; y += 2)
        {
            vec4 s = texture(uScene, vUv + vec2(x, y) * uTexel);
            sum += s.rgb * s.a;
        }
    fragColor = vec4(sum * 0.25, 1.0);
}
