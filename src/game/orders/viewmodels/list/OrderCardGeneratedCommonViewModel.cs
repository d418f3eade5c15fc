/*
 * Adds a difficulty level and deletion to the card of a running generated order. Refresh copies
 * both values after the shared ones, and Delete passes the card to the presenter.
 */
using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

public sealed class OrderCardGeneratedCommonViewModel : OrderCardRunningViewModel<CardOrderGeneratedCommonDto>
{
    private bool _canBeDeleted;
    private int _difficulty;

    public bool CanBeDeleted
    {
        get => _canBeDeleted;
        private set => SetField(ref _canBeDeleted, value);
    }

    public int Difficulty
    {
        get => _difficulty;
        private set => SetField(ref _difficulty, value);
    }

    public void Delete()
    {
        // Does not check CanBeDeleted; it only needs a model.
        if (Model is not null)
            Presenter.DeleteOrder(Model);
    }

    protected override void Refresh(CardOrderGeneratedCommonDto card)
    {
        base.Refresh(card);
        CanBeDeleted = card.CanBeDeleted.Value;
        Difficulty = card.Difficulty.DifficultyLevel.Value;
    }
}
