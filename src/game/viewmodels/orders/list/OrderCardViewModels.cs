/*
 * Turns order records into bindable properties for the different kinds of order card. UpdateModel
 * in the base class copies the shared fields, rebuilds the rewards when the model object is a
 * different one, and then calls Refresh, which subclasses override to copy their own fields.
 * Presses go the other way: Details, Delete and Collect pass the current model to the presenter
 * and change nothing on the card themselves.
 */
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>A reward on a card, as its cell shows it.</summary>
public sealed record OrderRewardItem(string Icon, string Amount, bool HasAmount);

/// <summary>What every order card shows: the order's name, customer, resource and rewards.</summary>
public abstract class OrderCardViewModel<T> : BaseViewModelTemplate<T>
    where T : BaseOrderCardDto
{
    /// <summary>
    /// Optional: Rewards is filled either way, and the container mirrors it only when wired.
    /// </summary>
    [Wired]
    internal CollectionContainer? rewards;

    [Inject]
    protected readonly IOrderListPresenter Presenter = null!;

    private string _orderName = "";
    private string? _personIcon;
    private string? _resourceIcon;
    private IReadOnlyList<OrderRewardItem> _rewards = [];
    /// <summary>
    /// The model whose rewards were built last; it is compared by reference, not by content.
    /// </summary>
    private T? _shown;

    /// <summary>
    /// Set without SetField, so a change of the id raises no notice here, unlike the properties
    /// below.
    /// </summary>
    public string OrderId { get; private set; } = "";

    public string OrderName
    {
        get => _orderName;
        private set => SetField(ref _orderName, value);
    }

    public string? PersonIcon
    {
        get => _personIcon;
        private set => SetField(ref _personIcon, value);
    }

    public string? ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public IReadOnlyList<OrderRewardItem> Rewards
    {
        get => _rewards;
        private set => SetField(ref _rewards, value);
    }

    /// <summary>
    /// Copies the model as it is now, so it has to be called again for later changes to show.
    /// Without a model it returns early and the card keeps its earlier values.
    /// </summary>
    public override void UpdateModel()
    {
        if (Model is null)
            return;
        OrderId = Model.Id.Value;
        OrderName = Model.OrderName.Value;
        PersonIcon = Model.PersonIcon.AssetName;
        ResourceIcon = Model.Resource.IconPath;
        // Rewards are built once per model object, as doing it on each call would create new items
        // and sync the container every time. Amounts changed inside the same object are therefore
        // not picked up; a different object is needed.
        if (!ReferenceEquals(_shown, Model))
        {
            _shown = Model;
            Rewards =
            [
                .. Model.Rewards.Select(reward => new OrderRewardItem(
                    reward.IconName,
                    reward.Amount.Value.ToString(),
                    reward.HasAmount.Value
                )),
            ];
            rewards?.SyncWithCollection(Rewards);
        }
        // Comes last so that overrides find the shared properties and rewards already up to date.
        Refresh(Model);
    }

    /// <summary>
    /// Empty so that cards with no fields of their own, such as the finished ones, need no
    /// override. The card passed in is never null, since UpdateModel has already returned in that
    /// case.
    /// </summary>
    protected virtual void Refresh(T card) { }
}

/// <summary>A running order: its progress, its timer while a train is under way, and the button that opens it.</summary>
public abstract class OrderCardRunningViewModel<T> : OrderCardViewModel<T>
    where T : CardOrderCommonDto
{
    private int _delivered;
    private int _asked;
    private float _progress;
    private bool _inProgress;
    private bool _isNew;
    private bool _isProgressFull;
    private TimeSpan _timeLeft;
    private TimeSpan _leadTime;

    public int Delivered
    {
        get => _delivered;
        private set => SetField(ref _delivered, value);
    }

    public int Asked
    {
        get => _asked;
        private set => SetField(ref _asked, value);
    }

    public float Progress
    {
        get => _progress;
        private set => SetField(ref _progress, value);
    }

    public bool InProgress
    {
        get => _inProgress;
        private set => SetField(ref _inProgress, value);
    }

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }

    public bool IsProgressFull
    {
        get => _isProgressFull;
        private set => SetField(ref _isProgressFull, value);
    }

    public TimeSpan TimeLeft
    {
        get => _timeLeft;
        private set => SetField(ref _timeLeft, value);
    }

    public TimeSpan LeadTime
    {
        get => _leadTime;
        private set => SetField(ref _leadTime, value);
    }

    /// <summary>
    /// Does nothing while the card has no model, so an early press is harmless.
    /// </summary>
    public void Details()
    {
        if (Model is not null)
            Presenter.ClickOrder(Model);
    }

    /// <summary>
    /// Overrides further down must call this one first, or progress, timer and flags stop following
    /// the model.
    /// </summary>
    protected override void Refresh(T card)
    {
        Delivered = card.DeliveryProgressCount.Value;
        Asked = card.DeliveryProgressCountTotal.Value;
        Progress = card.Progress.Value;
        InProgress = card.InProgress.Value;
        IsNew = card.IsNewToPlayer.Value;
        IsProgressFull = card.IsProgressFull.Value;
        // Both times are copied, not counted down here, so the timer moves only as often as
        // UpdateModel runs.
        TimeLeft = card.TimeLeft.Value;
        LeadTime = card.LeadTime.Value;
    }
}

/// <summary>
/// A running delivery that also shows its stage, as StageStep out of StageStepTotal, such as 2 out
/// of 5.
/// </summary>
public sealed class OrderCardCommonViewModel : OrderCardRunningViewModel<CardOrderDeliveryCommonDto>
{
    private int _step;
    private int _totalStep;

    public int StageStep
    {
        get => _step;
        private set => SetField(ref _step, value);
    }

    public int StageStepTotal
    {
        get => _totalStep;
        private set => SetField(ref _totalStep, value);
    }

    protected override void Refresh(CardOrderDeliveryCommonDto card)
    {
        base.Refresh(card);
        StageStep = card.StageStep.Value;
        StageStepTotal = card.StageStepTotal.Value;
    }
}

/// <summary>
/// A running generated order, which adds a difficulty level and a way to ask the presenter to
/// delete it.
/// </summary>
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

/// <summary>A finished order, with the button that collects it; the list ignores a second press while it collects.</summary>
public class OrderCardDoneViewModel<T> : OrderCardViewModel<T>
    where T : CardOrderDoneDto
{
    /// <summary>
    /// Keeps no state about the press, so each press with a model present reaches the presenter.
    /// </summary>
    public void Collect()
    {
        if (Model is not null)
            Presenter.CompleteOrder(Model);
    }
}

/// <summary>
/// Adds no members: it closes the generic class over one record type, so that Model has that type.
/// The three classes below do the same for theirs.
/// </summary>
public sealed class OrderCardDoneViewModel : OrderCardDoneViewModel<CardOrderDeliveryDoneDto>;

public sealed class OrderCardEventDoneViewModel : OrderCardDoneViewModel<CardOrderEventDeliveryDoneDto>;

public sealed class OrderCardGeneratedDoneViewModel : OrderCardDoneViewModel<CardOrderGeneratedDoneDto>;

public sealed class OrderCardEventGeneratedDoneViewModel : OrderCardDoneViewModel<CardOrderEventGeneratedDoneDto>;

/// <summary>A story order beyond the player's level, with the level it needs.</summary>
public sealed class OrderCardLockedByLevelViewModel : OrderCardViewModel<CardOrderLockedByLevelDto>
{
    private int _requiredLevel;

    public int RequiredLevel
    {
        get => _requiredLevel;
        private set => SetField(ref _requiredLevel, value);
    }

    /// <summary>
    /// Needs no call to the base, because this class derives directly from OrderCardViewModel,
    /// whose Refresh is empty.
    /// </summary>
    protected override void Refresh(CardOrderLockedByLevelDto card) => RequiredLevel = card.RequiredLevel.Value;
}
