#version 330
// A straight copy, scaled by the sampler's filter when the sizes differ.
in vec2 vUv;
uniform sampler2D _MainTex;
out vec4 fragColor;

void main()
{
    fragColor = texture(_MainTex, vUv);
}
