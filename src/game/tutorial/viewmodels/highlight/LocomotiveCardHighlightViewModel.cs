using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.HighlightViewModels;

/// <summary>A locomotive card shows its frame while either its action button or the card itself is highlighted.</summary>
public sealed class LocomotiveCardHighlightViewModel : ViewModelBehaviour
{
    [Wired]
    internal HighlightedViewModel _buttonHighlight = null!;

    [Wired]
    internal HighlightedViewModel _cardHighlight = null!;

    private bool _isHighlighted;

    public bool IsHighlighted
    {
        get => _isHighlighted;
        private set => SetField(ref _isHighlighted, value);
    }

    protected override void Update() => IsHighlighted = _buttonHighlight.IsHighlighted || _cardHighlight.IsHighlighted;
}
