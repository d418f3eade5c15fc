in vec4 shaded;
in vec3 sunny;
in vec3 place;

uniform sampler2DShadow shadows;

out vec4 pixel;

float sunlit()
{
#if defined(NO_SHADOWS)
    return 1.0;
#elif defined(SOFT_SHADOWS)
    vec2 texel = 0.6 / vec2(textureSize(shadows, 0));
    return 0.25 * (texture(shadows, place + vec3(-texel.x, -texel.y, 0.0)) + texture(shadows, place + vec3(texel.x, -texel.y, 0.0))
        + texture(shadows, place + vec3(-texel.x, texel.y, 0.0)) + texture(shadows, place + vec3(texel.x, texel.y, 0.0)));
#else
    return texture(shadows, place);
#endif
}

void main()
{
    pixel = vec4(shaded.rgb + sunny * sunlit(), shaded.a);
}
