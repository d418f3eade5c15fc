layout(location = 0) in vec3 localPosition;

uniform mat4 toClip;

void main()
{
    gl_Position = toClip * vec4(localPosition, 1.0);
}
