#version 330

in vec4 shadedColor;

uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    finalColor = shadedColor * colDiffuse;
}
