layout(location = 0) in vec3 pos;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv;

out vec2 place;
flat out float opacity;
flat out float edgeSlope;

void main()
{
    place = uv;
    opacity = color.a;

    // z holds the canvas units over which the atlas runs from 0 to 1 across an edge.
    edgeSlope = pos.z * _PixelsPerUnit;
    gl_Position = color.a > 0.0 ? project(pos.xy) : vec4(2.0, 2.0, 0.0, 1.0);
}
