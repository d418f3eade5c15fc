// One triangle that covers the picture, just before the far plane.
uniform vec4 top;
uniform vec4 bottom;

out vec4 color;

void main()
{
    vec2 corner = vec2(gl_VertexID >> 1, gl_VertexID & 1) * 2.0;
    color = mix(bottom, top, corner.y);
    gl_Position = vec4(corner * 2.0 - 1.0, 0.999999, 1.0);
}
