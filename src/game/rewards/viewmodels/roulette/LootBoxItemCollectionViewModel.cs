/*
 * Binds a loot box's cells to the strip and keeps the index of the cell it rests on. UpdateModel
 * rebuilds the row from the model; GoToCurrentItem then jumps to that cell, and PlayAnimation
 * spins to the last granted item. When the strip comes to rest, AnimationCompleted updates the
 * index and passes it on to the roulette events.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Rewards.Roulette;

/// <summary>The roulette strip of one loot box: its cells, where it rests, and its spin to the rolled cell.</summary>
public sealed class LootBoxItemCollectionViewModel : BaseViewModelTemplate<LootBoxDto>
{
    [Inject]
    private readonly IRouletteEvents _rouletteEvents = null!;

    [Inject]
    private readonly IOpenLootBoxPresenter _openLootBoxPresenter = null!;

    [Wired]
    internal ScrollRectItemsViewModel _layout = null!;

    [Wired]
    internal ScrollRectAnimation _animation = null!;

    [Wired]
    internal EndlessScrollViewModel _endless = null!;

    [Wired]
    internal CollectionContainer _cells = null!;

    private int _currentIndex;

    public int CurrentIndex => _currentIndex;

    protected override void OnEnable() => _animation.AnimationCompleted += OnAnimationCompleted;

    protected override void OnDisable() => _animation.AnimationCompleted -= OnAnimationCompleted;

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        // With no droppable cell the index becomes -1, which GoToCurrentItem refuses.
        _currentIndex = Model.RouletteItems.FirstOrDefault(cell => cell.CanDrop)?.Index ?? -1;
        _cells.SyncWithCollection(Model.RouletteItems);
        // The layout collects and places the content's child nodes, so the cells must be synced
        // first.
        _layout.RefreshView();
        _endless.RefreshView();
    }

    public void GoToCurrentItem()
    {
        if (_currentIndex < 0 || _currentIndex >= _layout.Items.Count)
            return;
        _animation.GoToImmediate(_currentIndex);
        _rouletteEvents.NotifyRouletteIndexChanged(_currentIndex);
    }

    public void PlayAnimation()
    {
        var granted = _openLootBoxPresenter.GetLastGrantedItem().Id;
        // The first cell with the granted id wins; without a match the earlier index stays the
        // target.
        if (Model?.RouletteItems.FirstOrDefault(cell => cell.Id == granted) is { } cell)
            _currentIndex = cell.Index;
        _animation.AnimateTo(_currentIndex);
    }

    public void SkipAnimation() => _animation.Skip();

    private void OnAnimationCompleted(int index)
    {
        _currentIndex = index;
        _rouletteEvents.NotifyRouletteIndexChanged(index);
    }
}
