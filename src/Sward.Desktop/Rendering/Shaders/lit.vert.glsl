#version 330

// Every mesh is drawn instanced, a single object being a batch of one.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
in mat4 instanceTransform;

uniform mat4 mvp;
// Unit vector from the surfaces towards the light, in world space.
uniform vec3 lightDirection;
// 1 for materials drawn at their full colour.
uniform float unlit;

out vec4 shadedColor;

const float ambient = 0.52;

void main()
{
    mat3 basis = mat3(instanceTransform);
    // Dividing by the squared axis scales turns the basis into its inverse transpose for scaled objects.
    vec3 inverseScale2 = 1.0 / vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
    vec3 normal = normalize(basis * (vertexNormal * inverseScale2));
    float diffuse = max(dot(normal, lightDirection), 0.0);
    float light = mix(ambient + (1.0 - ambient) * diffuse, 1.0, unlit);
    shadedColor = vec4(vertexColor.rgb * light, vertexColor.a);
    gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
}
