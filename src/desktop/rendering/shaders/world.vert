// Faces are flat, so all light is worked out here. SoftwareRenderer.Light is the same sum for pictures without a window.
layout(location = 0) in vec3 localPosition;
layout(location = 1) in vec3 localNormal;
layout(location = 2) in vec4 paint;

uniform mat4 toWorld;
uniform mat4 toClip;
uniform mat4 toShadow;
uniform float shadowLift;
uniform vec3 eye;
uniform vec3 ambient;
uniform vec3 sunLight;
uniform vec3 sunDirection;
uniform vec4 fog;
uniform vec4 tint;
uniform float verticalLight;
uniform int lampCount;
uniform vec4 lamps[8];

out vec4 shaded;
out vec3 sunny;
out vec3 place;

void main()
{
    vec3 position = (toWorld * vec4(localPosition, 1.0)).xyz;
    vec3 normal = normalize(mat3(toWorld) * localNormal);

    vec3 shade = ambient * (0.88 + 0.12 * normal.y);
    for (int i = 0; i < lampCount; i++)
        shade += vec3(1.0, 0.8, 0.5) * max(0.0, 1.0 - distance(position, lamps[i].xyz) / max(lamps[i].w, 1e-4));
    vec3 sun = sunLight * max(0.0, -dot(normal, sunDirection));

    float haze = fog.w * distance(position, eye);
    float clear = exp(-haze * haze);
    vec3 color = paint.rgb * tint.rgb * mix(1.0, verticalLight, max(normal.y, 0.0)) * clear;

    shaded = vec4(color * mix(shade, vec3(1.0), paint.a) + fog.rgb * (1.0 - clear), tint.a);
    sunny = color * sun * (1.0 - paint.a);
    place = (toShadow * vec4(position + normal * shadowLift, 1.0)).xyz * 0.5 + 0.5;
    gl_Position = toClip * vec4(position, 1.0);
}
