using Quarrin.Model.ExtendedCommandsProcessor.Interfaces;

namespace Quarrin.Model.ExtendedCommandsProcessor;

/// <summary>The context in which money was spent or earned.</summary>
public sealed record CurrencyAnalyticsMetaData(string ItemId, string Category, string Screen) : IAnalyticMetaData;
