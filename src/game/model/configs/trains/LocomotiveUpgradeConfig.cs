/*
 * Holds one upgrade level as a row that points to the next by id, so the levels of a locomotive
 * type form a chain. PostParse reads the price from its JSON text and resolves the link.
 */
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>One upgrade level in the form that old saves refer to.</summary>
public sealed class LocomotiveUpgradeConfig : BaseConfigData, IPostParsable
{
    public string LocomotiveTypeId = null!;
    public int Capacity;
    public string PriceJson = null!;
    public int UpgradeLevel;
    public string? NextLevelId;
    public string Region = null!;

    [JsonIgnore]
    public Dictionary<string, BigInteger> Price { get; private set; } = [];

    [JsonIgnore]
    public LocomotiveUpgradeConfig? NextLevelConfig { get; private set; }

    [JsonIgnore]
    public bool IsMaxLevel { get; private set; }

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Price = RowCompletion.ParseObject<BigInteger>(PriceJson);
        NextLevelConfig = allEntities.OptionalRow<LocomotiveUpgradeConfig>(NextLevelId);
        // The end of the chain is found by the lack of a next row, not by comparing UpgradeLevel.
        IsMaxLevel = NextLevelConfig is null;
    }
}
