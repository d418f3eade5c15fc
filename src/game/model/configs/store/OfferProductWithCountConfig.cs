using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A product of an offer and how often it can be bought.</summary>
public sealed class OfferProductWithCountConfig : IPostParsable
{
    public ConfigReference<OfferProductConfig> Product = new();
    public int NumberOfTries;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) => Product.PostParse(allEntities);
}
