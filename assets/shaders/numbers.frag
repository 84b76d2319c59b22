uniform sampler2D _MainTex;

in vec2 place;
flat in float opacity;
flat in float edgeSlope;

// The atlas holds distances to the glyphs' edges, which gives an edge one pixel wide at any size.
vec4 shade()
{
    float inside = texture(_MainTex, place).r - 0.5;
    float faintest = min(edgeSlope, 1.0);
    return vec4(opacity * clamp(inside * edgeSlope + 0.5 * faintest, 0.0, 1.0));
}
