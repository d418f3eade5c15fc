using Quarrin.Presenters.Rewards;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>Gives the roulette strip its box when the window opens, and answers the spin and skip of an opening.</summary>
public abstract class RouletteStripViewModel : ViewModelBehaviour
{
    [Inject]
    private protected readonly IRoulettePresenter _roulettePresenter = null!;

    [Inject]
    private protected readonly IRouletteEvents _rouletteEvents = null!;

    [Inject]
    private protected readonly IRouletteShowProcessPresenter _showProcessPresenter = null!;

    [Wired]
    internal LootBoxItemCollectionViewModel _collection = null!;

    private LootBoxDto? _lootBox;

    protected override void OnEnable()
    {
        _rouletteEvents.PlayLootBoxRouletteScrollAnimation += _collection.PlayAnimation;
        _rouletteEvents.SkipLootBoxRouletteScrollAnimation += _collection.SkipAnimation;
        if (_roulettePresenter.SelectedLootBox != _lootBox)
        {
            _lootBox = _roulettePresenter.SelectedLootBox;
            _collection.SetModel(_lootBox!);
        }
        _collection.GoToCurrentItem();
        if (!_showProcessPresenter.DontShowItem)
            return;
        ShowEmptyItem();
        _showProcessPresenter.DontShowItem = false;
    }

    protected override void OnDisable()
    {
        _rouletteEvents.PlayLootBoxRouletteScrollAnimation -= _collection.PlayAnimation;
        _rouletteEvents.SkipLootBoxRouletteScrollAnimation -= _collection.SkipAnimation;
    }

    private protected virtual void ShowEmptyItem() { }
}

/// <summary>The strip of a details box.</summary>
public sealed class DetailsScrollViewModel : RouletteStripViewModel;

/// <summary>The strip of a locomotive box; opened without an item, the depot shows no locomotive.</summary>
public sealed class LocomotiveScrollViewModel : RouletteStripViewModel
{
    [Inject]
    private readonly IRouletteLocomotiveLootBoxPresenter _locomotivePresenter = null!;

    private protected override void ShowEmptyItem() => _locomotivePresenter.ShowLocomotiveEmptyState();
}
