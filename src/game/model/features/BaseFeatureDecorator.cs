using Quarrin.Features.Impl;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Features;

/// <summary>Stands before a feature's service. A subclass lets calls through while <see cref="IsEnabled"/>, and otherwise answers neutrally.</summary>
public abstract class BaseFeatureDecorator<T>(T feature, IConfigService configService) : IFeature<T>
{
    private bool? _isEnabled;

    public virtual T Feature => feature;

    public virtual string Name => GetType().GetFeatureNameByType();

    /// <summary>Read from the configuration once, at first use.</summary>
    public virtual bool IsEnabled
    {
        get => _isEnabled ??= configService.Get<FeatureConfig>(Name)?.IsEnabled ?? false;
        set => _isEnabled = value;
    }
}
