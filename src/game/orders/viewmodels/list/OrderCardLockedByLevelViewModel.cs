using Quarrin.Presenters.Orders;

namespace Quarrin.Views.Orders;

/// <summary>A story order beyond the player's level, with the level it needs.</summary>
public sealed class OrderCardLockedByLevelViewModel : OrderCardViewModel<CardOrderLockedByLevelDto>
{
    private int _requiredLevel;

    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }

    protected override void Refresh(CardOrderLockedByLevelDto card) => RequiredLevel = card.RequiredLevel.Value;
}
