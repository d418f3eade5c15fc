namespace Quarrin.Features.Impl;

/// <summary>A feature as the provider sees it.</summary>
public interface IFeature
{
    string Name { get; }
    bool IsEnabled { get; set; }
}

/// <summary>A feature with the service that it guards.</summary>
public interface IFeature<out T> : IFeature
{
    T Feature { get; }
}
