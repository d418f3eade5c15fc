namespace Quarrin.GameLogicLayer.Adapters.Api.Expansion.Map;

/// <summary>The display names of the towns of the event map.</summary>
public interface ICityNameProvider
{
    IReadOnlyDictionary<string, string> NameMap { get; }
}
