#version 330

in vec3 worldPosition;
in vec4 vertexTint;

uniform vec4 colDiffuse;
uniform vec3 cameraPosition;
// Unit vector from the surfaces towards the light, in world space.
uniform vec3 lightDirection;
// 1 for materials drawn at their full colour.
uniform float unlit;

out vec4 finalColor;

// As FlatLight.Ambient, which merged meshes are lit with.
const float ambient = 0.52;

void main()
{
    // Flat shading: the face's own normal from the screen-space slopes, turned towards the viewer (back faces are culled).
    vec3 normal = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
    if (dot(normal, cameraPosition - worldPosition) < 0.0) normal = -normal;
    float diffuse = max(dot(normal, lightDirection), 0.0);
    float light = mix(ambient + (1.0 - ambient) * diffuse, 1.0, unlit);
    vec4 color = vertexTint * colDiffuse;
    finalColor = vec4(color.rgb * light, color.a);
}
