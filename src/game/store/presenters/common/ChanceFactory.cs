using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common.Chances;

/// <summary>One drop-chance line: the rarity's colour and its percent.</summary>
public sealed class ChanceDto
{
    public ChanceDto(IChanceModel model)
        : this(model.Percent, model.Rarity.Color) => RarityId = model.Rarity.Id;

    public ChanceDto(float percent, Color color)
    {
        Percent = new ReactiveProperty<float>(percent);
        Color = new ReactiveProperty<Color>(color);
    }

    public IReactiveProperty<float> Percent { get; }
    public IReactiveProperty<Color> Color { get; }

    /// <summary>The rarity's row id, empty where only a share and a colour are known.</summary>
    public string RarityId { get; } = "";
}

public sealed class ChanceFactory
{
    private readonly Dictionary<IChanceModel, ChanceDto> _dictionary = new(ReferenceEqualityComparer.Instance);

    public List<ChanceDto> GetChances(IReadOnlyList<IChanceModel> chances) =>
        [
            .. chances.Select(model =>
                _dictionary.TryGetValue(model, out var dto) ? dto : _dictionary[model] = new ChanceDto(model)
            ),
        ];
}
