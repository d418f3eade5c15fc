/*
 * Splits the required rarities into a first one and the rest when it is built, then recounts
 * matching locomotives whenever CardOrderCommonDto updates. Only the count and the flag derived
 * from it change afterwards.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>The locomotive rarities that an order asks for, and how many of the region's locomotives have one.</summary>
public sealed class CardOrderRequiredLocomotiveRarityDto
{
    private readonly ReactiveProperty<bool> _hasSuitableTrains = new();
    private readonly ReactiveProperty<int> _suitableTrainsAmount = new();

    public CardOrderRequiredLocomotiveRarityDto(IReadOnlyList<IRarityModel>? rarities)
    {
        Rarities = rarities ?? [];
        IsSuitableRarity = new ReactiveProperty<bool>(Rarities.Count > 0);
        // Three rarities A, B, C give A here and B, C in OtherRarity; a single one leaves
        // OtherRarity empty, and none leaves this null.
        FirstRarity = new ReactiveProperty<RarityDto?>(Rarities.Count > 0 ? new RarityDto(Rarities[0]) : null);
        OtherRarity = [.. Rarities.Skip(1).Select(rarity => new RarityDto(rarity))];
    }

    public IReactiveProperty<bool> IsSuitableRarity { get; }
    public IReactiveProperty<bool> HasSuitableTrains => _hasSuitableTrains;
    public IReactiveProperty<int> SuitableTrainsAmount => _suitableTrainsAmount;
    public IReadOnlyList<IRarityModel> Rarities { get; }
    public IReactiveProperty<RarityDto?> FirstRarity { get; }
    public ReactiveList<RarityDto> OtherRarity { get; }

    public void UpdateSuitableTrains(IReadOnlyList<ILocomotiveModel>? locomotives)
    {
        var amount = 0;
        // Without required rarities each locomotive counts. With rarities A and B, locomotives of
        // A, A and C give 2, since one match by id is enough.
        if (locomotives is not null)
            amount = IsSuitableRarity.Value
                ? locomotives.Count(locomotive => Rarities.Any(rarity => rarity.Id == locomotive.Blueprint.Rarity.Id))
                : locomotives.Count;
        _suitableTrainsAmount.Value = amount;
        _hasSuitableTrains.Value = amount > 0;
    }
}
