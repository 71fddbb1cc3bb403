#version 330

// The lit shader's colours with the face's light already known: nothing to work out per pixel, which is most of
// what software GL spends on a field of grass.
flat in float faceLight;
in vec4 vertexTint;

uniform vec4 colDiffuse;
// 1 for materials drawn at their full colour.
uniform float unlit;

out vec4 finalColor;

void main()
{
    vec4 color = vertexTint * colDiffuse;
    finalColor = vec4(color.rgb * mix(faceLight, 1.0, unlit), color.a);
}
