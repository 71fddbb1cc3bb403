#version 330

// Meshes merged on the CPU into world space (a ground chunk of still grass): nothing to place per vertex, only the
// camera's transform. Shaded by the lit fragment shader like every other mesh.
in vec3 vertexPosition;
in vec4 vertexColor;

uniform mat4 mvp;

out vec3 worldPosition;
out vec4 vertexTint;

void main()
{
    worldPosition = vertexPosition;
    vertexTint = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
