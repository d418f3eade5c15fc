using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Api.Utils;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>A running order: its progress, its timer while a train is under way, and the button that opens it.</summary>
public abstract class OrderCardRunningViewModel<T> : OrderCardViewModel<T>
    where T : CardOrderCommonDto
{
    [Wired]
    internal OrderCardRequiredRarityWidget? _rarityWidget;

    /// <summary>The card's background, in the colour of its state: new, under way or neither.</summary>
    [Wired]
    internal Image? _backgroundImage;
    internal Color _isCommonBg;
    internal Color _isInProgressBg;
    internal Color _isNewBg;

    /// <summary>The progress bar's fill, in one colour until the order has all it asked for and in another then.</summary>
    [Wired]
    internal Image? _progressBarColor;
    internal Color _progressBarIsProgressNotFullColor;
    internal Color _progressBarIsProgressFullColor;

    // The rarity widget follows one order's record at a time; a reused card lets go of the one before.
    private readonly CompositeDisposable _raritySubscriptions = new();
    private CardOrderRequiredLocomotiveRarityDto? _shownRarity;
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

    public void Details()
    {
        if (Model is not null)
            Presenter.ClickOrder(Model);
    }

    protected override void Refresh(T card)
    {
        Delivered = card.DeliveryProgressCount.Value;
        Asked = card.DeliveryProgressCountTotal.Value;
        Progress = card.Progress.Value;
        InProgress = card.InProgress.Value;
        IsNew = card.IsNewToPlayer.Value;
        IsProgressFull = card.IsProgressFull.Value;
        TimeLeft = card.TimeLeft.Value;
        LeadTime = card.LeadTime.Value;
        if (_backgroundImage.IsAlive())
            _backgroundImage.Color =
                IsNew ? _isNewBg
                : InProgress ? _isInProgressBg
                : _isCommonBg;
        if (_progressBarColor.IsAlive())
            _progressBarColor.Color = IsProgressFull ? _progressBarIsProgressFullColor : _progressBarIsProgressNotFullColor;
        ShowRequiredRarity(card.RequiredLocomotive.Value);
    }

    protected override void OnDestroy()
    {
        _raritySubscriptions.Dispose();
        base.OnDestroy();
    }

    private void ShowRequiredRarity(CardOrderRequiredLocomotiveRarityDto rarity)
    {
        if (ReferenceEquals(rarity, _shownRarity) || !_rarityWidget.IsAlive())
            return;
        _shownRarity = rarity;
        _raritySubscriptions.Dispose();
        _rarityWidget.Subscribe(new SubscriptionHandler(_raritySubscriptions, this), rarity);
    }
}
