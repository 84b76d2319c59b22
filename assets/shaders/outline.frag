uniform sampler2D _MainTex;
uniform vec3 _Lead;
uniform float _ScaleFactor;

in vec2 uv;

vec4 shade()
{
    vec4 line = texture(_MainTex, uv, -0.5);
    line.rgb = max(line.rgb, _Lead * line.a);

    // Magnifying blurs an edge over several pixels, so its faint and its dense end are steepened. The middle is left alone:
    // it is the opacity of the finer lines.
    float steep = line.a * smoothstep(0.05, 0.5, line.a) + (1.0 - line.a) * smoothstep(0.7, 0.92, line.a);
    return line * mix(1.0, steep / max(line.a, 1e-4), _ScaleFactor);
}
