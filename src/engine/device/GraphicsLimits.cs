namespace Tolvek.Engine;

/// <summary>What the graphics device can do, as far as the host has found out. Unknown figures are 0.</summary>
public readonly record struct GraphicsLimits(
    int ShaderLevel,
    int MaxTextureSize,
    int MaxCubeMapSize,
    int MemoryMegabytes,
    bool SupportsAnyTextureSize
);
