#version 330

// Each mesh is uploaded as several copies, told apart by the copy number in the first texture coordinate, and
// each instance draws one placement per copy: software OpenGL shades vertices on one thread and pays per instance,
// so packing copies and sharing vertices keeps thousands of grass items cheap. Placements are rows of a float
// texture, four texels (the rows of a row-vector transform, which are the columns OpenGL wants) per placement.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;
uniform sampler2D placements;
uniform int firstPlacement;
uniform int placementCount;
uniform int copiesPerInstance;

out vec3 worldPosition;
out vec4 vertexTint;

const int placementsPerRow = 256;

void main()
{
    int index = gl_InstanceID * copiesPerInstance + int(vertexTexCoord.x + 0.5);
    if (index >= placementCount)
    {
        // A spare copy of the last instance: outside the clip volume, so its triangles are dropped.
        gl_Position = vec4(0.0, 0.0, 2.0, 1.0);
        worldPosition = vec3(0.0);
        vertexTint = vec4(0.0);
        return;
    }
    int slot = firstPlacement + index;
    ivec2 at = ivec2((slot % placementsPerRow) * 4, slot / placementsPerRow);
    mat4 model = mat4(texelFetch(placements, at, 0), texelFetch(placements, at + ivec2(1, 0), 0),
                      texelFetch(placements, at + ivec2(2, 0), 0), texelFetch(placements, at + ivec2(3, 0), 0));
    vec4 world = model * vec4(vertexPosition, 1.0);
    worldPosition = world.xyz;
    vertexTint = vertexColor;
    gl_Position = mvp * world;
}
