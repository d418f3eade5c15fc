namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>Finds anything that the player can hold, currency or resource, by its id.</summary>
public interface ICountables
{
    ICountableModel? FindCountable(string id);
}

/// <summary>A currency or a resource, with the amount that the player holds.</summary>
public interface ICountableModel
{
    event Action? CountChanged;

    string Id { get; }
    string IconPath { get; }
    BigInteger Amount { get; }
    int Count { get; }
    string BgIconPath { get; }
    string Name { get; }
    Color NameColor { get; }
    Color TargetResourceTimerBackground { get; }
}

public interface ICountablesDataProvider
{
    event Action<ICountableModel>? OnCountChanged;
}

public interface IRecycleCountablesDataProvider
{
    /// <summary>The currencies that disassembling a locomotive pays out.</summary>
    IReadOnlyList<ICountableModel> GetRecycleCountables();
}
