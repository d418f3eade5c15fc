/*
 * Shows a batch of currency, details and resource rewards in stages and collects it with one
 * press. OnEnable frees the guard, fills the container and starts the show without waiting for it.
 * Claim waits for the hide animation, then claims the record and asks for the next rewards. The
 * entries start transparent, and the parent plays them one at a time. An animation that isn't
 * wired counts as finished at once.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewModels.Rewards;

/// <summary>Several currencies and resources at once: the entries appear one after another, and one press collects them all.</summary>
public sealed class MultipleRewardViewModel : ViewModelBehaviour
{
    private readonly ClaimGuard _guard = new();
    private MultipleRewardDto? _record;

    [Inject]
    private readonly IMultipleRewardPresenter _presenter = null!;

    [Inject]
    private readonly IRewardPresenter _rewardPresenter = null!;

    [Wired]
    internal WidgetAnimation? _showHeaderAnim;

    [Wired]
    internal WidgetAnimation? _showBtnCollectAnim;

    [Wired]
    internal WidgetAnimation? _hideHeaderAnim;

    [Wired]
    internal WidgetAnimation? _hideBtnCollectAnim;

    /// <summary>
    /// Seconds between two entries, on top of their own animations: at 0.15, four entries have
    /// three pauses, 0.45 seconds in all.
    /// </summary>
    [Wired]
    internal float _showItemDelay = 0.15f;

    [Wired]
    internal float _hideItemDelay = 0.1f;

    [Wired]
    internal CollectionContainer _rewards = null!;

    public bool IsIdle => !_guard.IsBusy;

    protected override void OnEnable()
    {
        _guard.Reset();
        // Resetting the guard raises no change by itself, so the button's binding learns here that
        // it is free again.
        OnPropertyChanged(nameof(IsIdle));
        if ((_record = _presenter.RewardDto) is not { } record)
            return;
        _rewards.SyncWithCollection(record.RewardDtos);
        PlayShowAnimation().Forget();
    }

    /// <summary>The header, then the entries from the last to the first with a pause between them, then the button.</summary>
    public async Task PlayShowAnimation()
    {
        await Wait.NextFrame();
        await Play(_showHeaderAnim);
        await EachEntry(entry => entry.PlayShow(), _showItemDelay);
        await Play(_showBtnCollectAnim);
    }

    /// <summary>
    /// The button goes first and the header last, the reverse of the show, but the entries again
    /// run from last to first.
    /// </summary>
    public async Task PlayHideAnimation()
    {
        await Play(_hideBtnCollectAnim);
        await EachEntry(entry => entry.PlayHide(), _hideItemDelay);
        await Play(_hideHeaderAnim);
    }

    public void ClaimReward() => Claim().Forget();

    public Task Claim() =>
        _guard.Run(async () =>
        {
            if (_record is not { } record)
                return;
            OnPropertyChanged(nameof(IsIdle));
            // Finishes before anything is claimed, so the next reward can't replace the entries
            // while they are still leaving. If it throws, nothing has been claimed and the guard
            // is free again.
            await PlayHideAnimation();
            await _rewardPresenter.Claim(record);
            await _rewardPresenter.ShowNextRewards();
        });

    private async Task EachEntry(Func<RewardEntryViewModel, Task> play, float delay)
    {
        // A fixed list, because the loop counts down by index and awaits between entries.
        var entries = _rewards.ForEach<RewardEntryViewModel>().ToList();
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            await play(entries[i]);
            // No pause follows the final entry: three entries play as 2, pause, 1, pause, 0. An
            // empty list plays nothing.
            if (i > 0)
                await Wait.Seconds(delay);
        }
    }

    private static Task Play(WidgetAnimation? animation) => animation?.Play() ?? Task.CompletedTask;
}

/// <summary>One entry of the multiple reward: a picture sized for its kind, and an amount.</summary>
public sealed class RewardEntryViewModel : BaseViewModelTemplate<SingleCountableRewardDto>
{
    private string _icon = "";
    private int _amount;

    [Wired]
    internal Node _imageRect = null!;

    [Wired]
    internal Node _currencyRect = null!;

    [Wired]
    internal Node _detailsRect = null!;

    [Wired]
    internal Node _resourceRect = null!;

    [Wired]
    internal WidgetAnimation? _show;

    [Wired]
    internal WidgetAnimation? _hide;

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public int Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public override void UpdateModel()
    {
        if (Model is not { } reward)
            return;
        Amount = reward.CountableAmount;
        Icon = reward.MultipleRewardIconPath;
        // The wired node of each kind only lends its size to the image. A kind not listed here
        // keeps the size the image already has.
        var kind = reward switch
        {
            CurrencySingleRewardDto => _currencyRect,
            DetailsSingleRewardDto => _detailsRect,
            ResourceSingleRewardDto => _resourceRect,
            _ => null,
        };
        if (kind is not null)
            SetSize(kind.Rect().SizeDelta);
        // Hidden until its turn in the show.
        (Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>()).Alpha = 0;
    }

    /// <summary>
    /// Nothing else in this class raises the alpha that UpdateModel sets to 0, so the wired
    /// animation has to.
    /// </summary>
    public Task PlayShow() => _show?.Play() ?? Task.CompletedTask;

    public Task PlayHide() => _hide?.Play() ?? Task.CompletedTask;

    public void SetSize(Vector2 size) => _imageRect.Rect().SizeDelta = size;
}
