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
uniform sampler2D _BandField;
uniform vec2 _BandFieldOrigin;
uniform vec2 _BandFieldSpan;
uniform float _BandFieldBelow;
uniform float _BandFieldRange;
uniform float _BandLimit;
uniform float _BandWidth;
uniform float _NarrowestBand;
uniform vec3 _BandLight;
uniform vec3 _BandDark;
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
// The marked area's band just inside its lead: a light line against the lead and a dark one within it, as wide as the screen
// and the area allow, with edges a pixel soft. The field holds each point's distance from the lead, less than nothing outside
// the area, so that it blends true across the area's edge.
vec3 band(vec3 glow, vec2 point, float texelsPerPixel)
{
    float width = min(_BandLimit / texelsPerPixel, _BandWidth);
    float shown = clamp(width - _NarrowestBand + 1.0, 0.0, 1.0) * clamp(2.0 * pulse, 0.0, 1.0);
    if (shown <= 0.0)
        return glow;
    float field = texture(_BandField, (point - _BandFieldOrigin) / _BandFieldSpan).r;
    float distance = (field * _BandFieldRange - _BandFieldBelow) / texelsPerPixel;
    float dark = clamp(width - distance + 0.5, 0.0, 1.0);
    float light = clamp(0.4 * width - distance + 0.5, 0.0, 1.0);
    return mix(mix(glow, _BandDark, dark * shown), _BandLight, light * shown);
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
        glow = band(glow, point, texelsPerPixel);
    return vec4((1.0 - glow) * (share * (1.0 - revealed)), 0.0);
#elif defined(SAVED)
    return vec4((1.0 - fillColour(canvasPixels)) * share, 0.0);
#else
    return vec4((1.0 - fillColour(canvasPixels)) * (share * revealed), 0.0);
#endif
}
