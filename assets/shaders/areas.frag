// Answers how much to take away from white paper. The shares of the areas that meet in a pixel add up to exactly one,
// so edges are smooth and no paper shows between neighbours. Fills and highlights add up in the same way, and are drawn
// apart because a software renderer would read both textures for every pixel.

uniform sampler2D _StencilTex;
uniform sampler2D _FilledTex;
uniform sampler2D _GridTex;
uniform vec2 _StencilSize;
uniform float _FilledWidth;
uniform float _RendererWidth;
uniform float _PixelsPerUnit;
uniform float _sampleFilled;
uniform float GridScale;
uniform float screenHeight;
uniform vec4 screenMin;
uniform vec4 screenMax;

in vec2 place;
flat in vec2 mark;
flat in vec3 groupColour;
flat in vec3 circle;

#ifdef HIGHLIGHT
uniform vec3 _PulseColour;
uniform vec3 _PulseEdgeColour;
uniform float _PulseEdgeWidth;
flat in float pulse;
#endif

// Area 0 is opaque black, so alpha is part of the mark.
float isMine(vec2 texel)
{
    vec3 difference = texelFetch(_StencilTex, ivec2(texel), 0).gba - vec3(mark, 1.0);
    return step(dot(difference, difference), 1e-6);
}

// Magnified, the four texels around the point are blended; reduced, four texels spread over the pixel count alike.
float coverage(vec2 point, float texelsPerPixel)
{
    float reduced = step(1.5, texelsPerPixel);
    float reach = mix(0.5, texelsPerPixel * 0.375, reduced);
    vec2 skew = vec2(reduced * texelsPerPixel * 0.25, 0.0);
    vec2 weight = mix(fract(point - 0.5), vec2(0.5), reduced);
    vec2 last = _StencilSize - 0.5;
    float low = mix(
        isMine(clamp(point + vec2(-reach, -reach) + skew.xy, vec2(0.0), last)),
        isMine(clamp(point + vec2(reach, -reach) + skew.yx, vec2(0.0), last)),
        weight.x);
    float high = mix(
        isMine(clamp(point + vec2(-reach, reach) - skew.yx, vec2(0.0), last)),
        isMine(clamp(point + vec2(reach, reach) - skew.xy, vec2(0.0), last)),
        weight.x);
    return mix(low, high, weight.y);
}

vec3 fillColour(float canvasPixels)
{
#if defined(TEXTURED) || defined(SAVED)
    vec3 layer = textureLod(_FilledTex, place, log2(_FilledWidth / canvasPixels) - 0.4).rgb;
#endif
#if defined(SAVED)
    return mix(groupColour, layer, _sampleFilled);
#elif defined(TEXTURED)
    return layer;
#else
    return groupColour;
#endif
}

#ifdef HIGHLIGHT
// Whether the area's edge lies within the band's width of the point, on the screen, in any of eight directions.
float nearEdge(vec2 point, float texelsPerPixel)
{
    const float Eighth = 0.78539816;
    vec2 last = _StencilSize - 0.5;
    float reach = _PulseEdgeWidth * texelsPerPixel;
    float inside = 1.0;
    for (int step = 0; step < 8; step++)
    {
        vec2 direction = vec2(cos(float(step) * Eighth), sin(float(step) * Eighth));
        inside = min(inside, isMine(clamp(point + direction * reach, vec2(0.0), last)));
    }
    return 1.0 - inside;
}
#endif

// The pattern sticks to the picture, and halves whenever the zoom has doubled, so it keeps about its size on the screen.
vec3 pattern()
{
    const float UsualShare = 0.5625;
    float zoom = (screenMax.x - screenMin.x) / (screenHeight * UsualShare);
    return textureLod(_GridTex, place * (GridScale * UsualShare * exp2(floor(log2(zoom) + 0.25))), 1.0).rgb;
}

vec4 shade()
{
    float canvasPixels = _RendererWidth * _PixelsPerUnit;
    float texelsPerPixel = _StencilSize.x / canvasPixels;
    vec2 point = place * _StencilSize;
    float share = coverage(point, texelsPerPixel);
    float revealed = clamp((circle.z - distance(point, circle.xy)) * (1.0 / texelsPerPixel), 0.0, 1.0);
#if defined(HIGHLIGHT)
    vec3 glow = mix(pattern(), _PulseColour, pulse);
    if (pulse > 0.0)
        glow = mix(glow, _PulseEdgeColour, nearEdge(point, texelsPerPixel) * clamp(2.0 * pulse, 0.0, 1.0));
    return vec4((1.0 - glow) * (share * (1.0 - revealed)), 0.0);
#elif defined(SAVED)
    return vec4((1.0 - fillColour(canvasPixels)) * share, 0.0);
#else
    return vec4((1.0 - fillColour(canvasPixels)) * (share * revealed), 0.0);
#endif
}
