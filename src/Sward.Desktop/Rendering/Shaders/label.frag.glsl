#version 330

// A glyph with a dark outline read from the font atlas around it, in the glyph's own quad: white letters stay
// readable over lawn, pads and wood without a plate or a second set of quads. The outline reaches no further than
// the atlas's padding, so it never picks up a neighbouring glyph.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform vec4 colDiffuse;
// One atlas pixel in texture coordinates, times the outline's width in atlas pixels.
uniform vec2 outlineReach;
uniform vec4 outlineColor;

out vec4 finalColor;

void main()
{
    vec4 glyph = texture(texture0, fragTexCoord);
    vec2 r = outlineReach;
    vec2 d = outlineReach * 0.7071;
    float ring = max(max(texture(texture0, fragTexCoord + vec2(r.x, 0.0)).a, texture(texture0, fragTexCoord - vec2(r.x, 0.0)).a),
                     max(texture(texture0, fragTexCoord + vec2(0.0, r.y)).a, texture(texture0, fragTexCoord - vec2(0.0, r.y)).a));
    ring = max(ring, max(max(texture(texture0, fragTexCoord + d).a, texture(texture0, fragTexCoord - d).a),
                         max(texture(texture0, fragTexCoord + vec2(d.x, -d.y)).a, texture(texture0, fragTexCoord + vec2(-d.x, d.y)).a)));

    vec4 tint = fragColor * colDiffuse;
    // The letter over its outline; the label's own alpha fades both together.
    float letter = glyph.a;
    float under = max(ring, letter) * outlineColor.a * (1.0 - letter);
    float alpha = letter + under;
    vec3 rgb = alpha > 0.0 ? (tint.rgb * glyph.rgb * letter + outlineColor.rgb * under) / alpha : tint.rgb;
    finalColor = vec4(rgb, alpha * tint.a);
}
