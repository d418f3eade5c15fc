using Quarrin.Model;
using Tolvek.Rx;

namespace Quarrin.Presenters.Orders;

/// <summary>One locomotive rarity as a card shows it; a locomotive rarity also brings its background picture.</summary>
public sealed class RarityDto(IRarityModel rarity)
{
    public IReactiveProperty<Color> Color { get; } = new ReactiveProperty<Color>(rarity.Color);
    public IReactiveProperty<string> ColoredName { get; } = new ReactiveProperty<string>(rarity.ColoredName);
    public string? Picture { get; } = (rarity as ILocomotiveRarityModel)?.BackgroundTexturePath;
}
