uniform sampler2D _MainTex;
uniform sampler2D _FilledTex;
uniform vec3 _Lead;
uniform float _UseFilledTexture;

in vec2 uv;

const float Depth = 0.2;

vec4 shade()
{
    vec4 line = texture(_MainTex, uv, -0.5);
    vec3 glass = texture(_FilledTex, uv).rgb;

    // Squaring keeps the hue rich as it darkens, so the picture still reads as leaded glass.
    vec3 lead = glass * glass * Depth;
    return vec4(mix(max(line.rgb, _Lead * line.a), lead * line.a, _UseFilledTexture), line.a);
}
