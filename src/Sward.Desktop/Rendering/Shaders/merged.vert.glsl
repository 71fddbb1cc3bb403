#version 330

// Meshes merged on the CPU into world space (a ground chunk of still grass): nothing to place per vertex, only the
// camera's transform. Each triangle's light was worked out when it was merged and rides on its last corner.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

flat out float faceLight;
out vec4 vertexTint;

void main()
{
    faceLight = vertexTexCoord.x;
    vertexTint = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
