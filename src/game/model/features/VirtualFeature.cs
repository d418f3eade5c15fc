namespace Quarrin.Features.Impl;

/// <summary>A feature that has a row but no decorator.</summary>
public sealed class VirtualFeature(string name, bool isEnable) : IFeature
{
    public string Name => name;

    public bool IsEnabled { get; set; } = isEnable;
}
