namespace Quarrin.Model;

/// <summary>What disassembling a locomotive pays back.</summary>
public interface IRecycleConfig
{
    IReadOnlyList<string> CurrenciesForCompensation { get; }
}
