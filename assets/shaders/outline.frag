uniform sampler2D _MainTex;
uniform float _ScaleFactor;

in vec2 uv;

float inkAt(vec2 point) { return textureLod(_MainTex, point, 0.0).a; }

vec4 shade()
{
    vec4 line = texture(_MainTex, uv, -0.5);
    if (line.a == 0.0)
        discard;

    if (_ScaleFactor > 0.0)
    {
        // Magnifying blurs an edge over several pixels. Lines differ in opacity, so the edge is steepened between
        // the lightest and the darkest ink nearby rather than about a fixed level.
        vec2 reach = 1.0 / vec2(textureSize(_MainTex, 0));
        vec4 around = vec4(
            inkAt(uv - reach), inkAt(uv + reach), inkAt(uv + vec2(reach.x, -reach.y)), inkAt(uv + vec2(-reach.x, reach.y)));
        float lightest = min(min(min(around.x, around.y), min(around.z, around.w)), line.a);
        float darkest = max(max(max(around.x, around.y), max(around.z, around.w)), line.a);
        float across = (line.a - lightest) / max(darkest - lightest, 1e-4);
        float steep = mix(lightest, darkest, smoothstep(0.15, 0.85, across));
        line *= mix(1.0, steep / line.a, _ScaleFactor);
    }
    return line;
}
