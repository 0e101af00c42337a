#version 330
layout(location = 0) in vec3 aPosition;
layout(location = 3) in vec4 iModel0;
layout(location = 4) in vec4 iModel1;
layout(location = 5) in vec4 iModel2;
layout(location = 6) in vec4 iModel3;

uniform mat4 uViewProj;

void main()
{
    gl_Position = uViewProj * mat4(iModel0, iModel1, iModel2, iModel3) * vec4(aPosition, 1.0);
}
