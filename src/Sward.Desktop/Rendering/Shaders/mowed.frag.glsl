#version 330

in vec2 fragTexCoord;
in vec4 fragColor;

// The mask, one texel per cell, read with linear filtering so the outline of the marks comes out round.
uniform sampler2D texture0;
// The second stripe's colour; the first comes with the vertices.
uniform vec4 stripeColor;
// Stripes across the mask's whole width (texture x from 0 to 1).
uniform float stripeCount;

out vec4 finalColor;

void main()
{
    float mark = texture(texture0, fragTexCoord).r;
    float alpha = smoothstep(0.3, 0.6, mark);
    if (alpha <= 0.0) discard;
    float band = mod(floor(fragTexCoord.x * stripeCount), 2.0);
    finalColor = vec4(mix(fragColor.rgb, stripeColor.rgb, band), alpha);
}
