using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>The game's analytics module as a feature, so that its switch reads like every other feature's.</summary>
public sealed class AnalyticsFeature;

public sealed class AnalyticsFeatureDecorator(AnalyticsFeature feature, IConfigService configService)
    : BaseFeatureDecorator<AnalyticsFeature>(feature, configService);
