layout(location = 0) in vec3 pos;
layout(location = 1) in vec3 controlParam;
layout(location = 2) in vec4 apply;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec2 stencil;
layout(location = 5) in vec2 center;
layout(location = 6) in vec2 animationState;

uniform vec2 _StencilSize;
uniform float _RendererWidth;
uniform float _RendererHeight;

out vec2 place;
flat out vec2 mark;
flat out vec3 groupColour;

// The filled part of the area: centre and radius, in stencil pixels.
flat out vec3 circle;

#ifdef HIGHLIGHT
// One area may glow for a moment, so that the player can tell it from the others of its colour.
uniform float _PulseArea;
uniform float _Pulse;
flat out float pulse;
#endif

const float Everywhere = 1e6;

void main()
{
    bool filled = controlParam.x > 0.5;
    bool revealing = controlParam.y > 0.5;
    float radius = !filled ? -Everywhere : revealing ? sqrt(animationState.x) : Everywhere;
#ifdef HIGHLIGHT
    bool shown = controlParam.z > 0.5 && (revealing || !filled);
#else
    bool shown = filled;
#endif

    place = uv;
    mark = stencil;
    groupColour = apply.rgb;
    circle = vec3(center / vec2(_RendererWidth, _RendererHeight) * _StencilSize, radius);
#ifdef HIGHLIGHT
    float index = floor(stencil.x * 255.0 + 0.5) * 256.0 + floor(stencil.y * 255.0 + 0.5);
    pulse = abs(index - _PulseArea) < 0.5 ? _Pulse : 0.0;
#endif

    // The quad of an area with nothing to show shrinks to a point outside the view.
    gl_Position = shown && pos.z > 0.5 ? project(pos.xy) : vec4(2.0, 2.0, 0.0, 1.0);
}
