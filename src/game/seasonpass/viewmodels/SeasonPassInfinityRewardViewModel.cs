/*
 * Shows the repeating reward and animates its growth. BindModel ties the panel to the current
 * season's record; changes of progress then start InfinityRewardAnimation, which moves the shown
 * points and count towards the model's. The shown values are kept in _prevCurrentPoints and
 * _prevAmount, so the gap to the model is what is left to animate. One run is active at a time,
 * and a claim, a new record or disabling the panel cancels it; except for a new record, the real
 * values are then drawn at once.
 */
using Quarrin.Presenters.SeasonPass;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

/// <summary>
/// The reward that repeats past the last level. Before the pass is done it explains itself; after, it shows the points towards
/// the next one, how many wait, and the claim. Growth counts up: each reward gained fills the slider, plays the reward's
/// animation, adds one to the count and starts the slider again.
/// </summary>
public sealed class InfinityRewardViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassMainTabPresenter _presenter = null!;

    [Wired]
    internal Node _panelShort = null!;

    [Wired]
    internal Node _panelFull = null!;

    [Wired]
    internal Node _notificator = null!;

    [Wired]
    internal Node? _imgYellowLines;

    [Wired]
    internal Rect _icnReward = null!;

    [Wired]
    internal Image _progressSlider = null!;

    [Wired]
    internal Image _rewardImage = null!;

    [Wired]
    internal LocalizedProperty? _currentPoints;

    [Wired]
    internal LocalizedProperty _availableRewardsCount = null!;

    [Wired]
    internal LocalizedProperty _lablHeaderFull = null!;

    [Wired]
    internal LocalizedProperty _lablHeaderShortText = null!;

    [Wired]
    internal LocalizedProperty _lablFullDescriptionText = null!;

    [Wired]
    internal LocalizedProperty _lablShortDescriptionText = null!;

    [Wired]
    internal SeasonPassRewardBubbleTipViewModel _bubbleTips = null!;

    [Wired]
    internal Button _rewardClickZone = null!;

    /// <summary>
    /// This rect and the next are never drawn from here: UpdateStates copies their position and
    /// size to the reward icon.
    /// </summary>
    [Wired]
    internal Rect _sizeIconRewardFull = null!;

    [Wired]
    internal Rect _sizeIconRewardShort = null!;

    [Wired]
    internal Button _claimRewardButton = null!;

    [Wired]
    internal Image _openBtnBg = null!;

    [Wired]
    internal Text _openBtnText = null!;

    [Wired]
    internal Color _openBtnActiveBgColor;

    [Wired]
    internal Color _openBtnActiveTextColor;

    [Wired]
    internal Color _openBtnDisabledBgColor;

    [Wired]
    internal Color _openBtnDisabledTextColor;

    [Wired]
    internal Node? claimVfx;

    /// <summary>
    /// Seconds per step. Both ends of the range are steps, so the default 20 steps make 21 waits,
    /// about 1.05 seconds per movement.
    /// </summary>
    [Wired]
    internal float _animationStepDuration = 0.05f;

    /// <summary>
    /// Must be above zero, because the size of a step is 1 divided by it.
    /// </summary>
    [Wired]
    internal int _animationStepsCount = 20;

    [Wired]
    internal WidgetAnimation? _addInfinityRewardaAnimation;

    /// <summary>
    /// False until a record's values have been drawn once. The first draw is immediate, so rewards
    /// that were waiting when the panel opened are not counted up.
    /// </summary>
    private bool _isSliderInit;
    private bool _isAnimated;
    /// <summary>
    /// The points and the count now on screen, which trail the model during a run.
    /// </summary>
    private int _prevCurrentPoints;
    private int _prevAmount;
    /// <summary>
    /// Belongs to the latest run. A run keeps its own copy and compares the two to learn whether a
    /// newer one has replaced it.
    /// </summary>
    private CancellationTokenSource? _cts;
    private TaskCompletionSource<bool>? _animatinSignalTCS;
    private InfinityRewardDto? _bound;
    private readonly Tolvek.Core.Api.Utils.CompositeDisposable _modelSubscriptions = new();

    /// <summary>Read anew each time: a new season brings another record.</summary>
    private InfinityRewardDto? Model => _presenter.SeasonPassMainTabDto?.InfinityReward.Value;

    /// <summary>The layout's reward animation calls this at the moment the reward is added.</summary>
    public void AnimatinSignalHandler() => _animatinSignalTCS?.TrySetResult(true);

    /// <summary>
    /// The record's subscriptions are handed to the handler too, so they end with the view's own.
    /// If there is no season record yet, OnEnable binds it later.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindOnClick(_claimRewardButton, OnClickCliam);
        handler.BindOnClick(_rewardClickZone, OnClickRewardButton);
        handler.Handle(_modelSubscriptions);
        if (_presenter.SeasonPassMainTabDto is { } record)
            handler.Subscribe(record.InfinityReward, BindModel);
    }

    protected override void OnEnable()
    {
        // The record follows the season: a new one is bound before the panel shows it.
        if (Model != _bound)
            BindModel(Model);
        InfinityRewardAnimation().Forget();
    }

    protected override void OnDisable() => BreakAnimation();

    /// <summary>
    /// Moves the panel to another record. The old subscriptions go first, then the running
    /// animation is cancelled and its flags reset, so that the new record's first progress value
    /// can start a run at once. Binding the same record again does nothing, as both the
    /// subscription and OnEnable may bring it.
    /// </summary>
    private void BindModel(InfinityRewardDto? model)
    {
        if (model == _bound)
            return;
        _modelSubscriptions.Dispose();
        _bound = model;
        _isSliderInit = false;
        _cts?.Cancel();
        _isAnimated = false;
        if (model is null)
            return;
        var handler = new SubscriptionHandler(_modelSubscriptions, this);
        handler.Subscribe(model.IsEnabled, enabled => UpdateStates(enabled, model.Amount.Value));
        handler.Subscribe(model.Progress, _ => InfinityRewardAnimation().Forget());
        handler.Bind(model.InfinityReward.Icon, _rewardImage);
        handler.BindToText(model.InfinityReward.ShortLocalizationName, _lablHeaderShortText);
        handler.BindToText(model.InfinityReward.ShortLocalizationName, _lablHeaderFull);
        handler.Subscribe(
            model.Amount,
            amount =>
            {
                // Only a drop is shown here, such as 3 to 0 after a claim. Growth is left to the
                // animation, which has to find the old count in _prevAmount.
                if (amount >= _prevAmount)
                    return;
                _prevAmount = amount;
                UpdateAmount(amount);
            }
        );
        // The threshold is read again with each new record.
        _lablFullDescriptionText.AddArgs(model.TotalPoints.Value).Build();
        _lablShortDescriptionText.AddArgs(model.TotalPoints.Value).Build();
    }

    private void UpdateAmount(int count)
    {
        _availableRewardsCount.AddArgs(count).Build();
        UpdateStates(Model?.IsEnabled.Value ?? false, count);
    }

    /// <summary>
    /// Panels follow enabled alone, the marks need enabled and at least one waiting reward, and the
    /// button follows the count alone. Enabled with a count of 0 shows the short panel, no marks
    /// and a greyed button.
    /// </summary>
    private void UpdateStates(bool enabled, int count)
    {
        var waiting = count >= 1;
        _panelShort.SetActive(enabled);
        _panelFull.SetActive(!enabled);
        _notificator.SetActive(enabled && waiting);
        _imgYellowLines?.SetActive(enabled && waiting);
        var size = enabled ? _sizeIconRewardShort : _sizeIconRewardFull;
        _icnReward.AnchoredPosition = size.AnchoredPosition;
        _icnReward.SizeDelta = size.SizeDelta;
        claimVfx?.SetActive(enabled && waiting);
        _openBtnBg.Color = waiting ? _openBtnActiveBgColor : _openBtnDisabledBgColor;
        _openBtnText.Color = waiting ? _openBtnActiveTextColor : _openBtnDisabledTextColor;
        _claimRewardButton.Interactable = waiting;
    }

    /// <summary>
    /// Draws the model's values without movement and records them as shown, which leaves the
    /// animation nothing to catch up on.
    /// </summary>
    private void UpdateValueImmediately()
    {
        if (Model is not { } model)
            return;
        _currentPoints?.AddArgs(model.CurrentPoints.Value, model.TotalPoints.Value).Build();
        _prevCurrentPoints = model.CurrentPoints.Value;
        _progressSlider.FillAmount = model.Progress.Value;
        _prevAmount = model.Amount.Value;
        UpdateAmount(model.Amount.Value);
    }

    private void BreakAnimation()
    {
        _isAnimated = false;
        _cts?.Cancel();
        UpdateValueImmediately();
    }

    /// <summary>
    /// The animation is ended first, so the full count is on screen when the claim begins.
    /// </summary>
    private void OnClickCliam()
    {
        BreakAnimation();
        _presenter.ClaimInfinityReward().Forget();
    }

    /// <summary>
    /// Shows the loot box's chances only while no reward is waiting; otherwise the tap does
    /// nothing.
    /// </summary>
    private void OnClickRewardButton()
    {
        if (Model is not { } model || model.Amount.Value > 0)
            return;
        if (model.RewardDto is SeasonPassLootBoxRewardDto lootBox)
            _bubbleTips.ShowChances(lootBox);
    }

    /// <summary>
    /// Runs one round per reward gained: with 1 shown and 3 in the model, the slider fills twice,
    /// then moves to the current progress. Calls during a run return at once, because the loop
    /// reads the model afresh each round and the final draw picks up the rest.
    /// </summary>
    private async Task InfinityRewardAnimation()
    {
        if (!Node.ActiveInHierarchy || _isAnimated || Model is null)
            return;
        if (!_isSliderInit)
        {
            UpdateValueImmediately();
            _isSliderInit = true;
        }
        _isAnimated = true;
        var cts = _cts = new CancellationTokenSource();
        try
        {
            // Below the model's count, not unequal to it: a claim during the count lowers it, and the loop must end.
            while (Model is { } model && _prevAmount < model.Amount.Value)
            {
                UpdateAmount(_prevAmount);
                await Task.WhenAll(
                    LerpPoints(_prevCurrentPoints, model.TotalPoints.Value, cts.Token),
                    LerpSlider(_progressSlider.FillAmount, 1, cts.Token)
                );
                var rewardAnimation = _addInfinityRewardaAnimation?.Play() ?? Task.CompletedTask;
                // A reward animation that is missing, or that gives no signal, must not hold the count for ever.
                if (_addInfinityRewardaAnimation is not null)
                    await Task.WhenAny(WaitAnimatinSignal(cts.Token), rewardAnimation);
                // WhenAny does not throw when the signal's wait was cancelled, so without this
                // check a cancelled run would still add to the count.
                cts.Token.ThrowIfCancellationRequested();
                _prevAmount++;
                UpdateAmount(_prevAmount);
                _currentPoints?.AddArgs(0, model.TotalPoints.Value).Build();
                _prevCurrentPoints = 0;
                _progressSlider.FillAmount = 0;
                // Lets the animation finish before the next round plays it again.
                await rewardAnimation;
            }
            if (Model is { } last)
                await Task.WhenAll(
                    LerpSlider(_progressSlider.FillAmount, last.Progress.Value, cts.Token),
                    LerpPoints(_prevCurrentPoints, last.CurrentPoints.Value, cts.Token)
                );
            // Catches changes that came during the last movement, including a reward gained then,
            // which appears without a round of its own.
            UpdateValueImmediately();
            _isAnimated = false;
        }
        catch (OperationCanceledException)
        {
            // If a newer run has started, the flag and the screen are its own, and the cancelled
            // run must leave them alone.
            if (cts == _cts)
            {
                UpdateValueImmediately();
                _isAnimated = false;
            }
        }
    }

    private async Task LerpPoints(int from, int to, CancellationToken token)
    {
        var threshold = Model?.TotalPoints.Value ?? 0;
        var step = 1f / _animationStepsCount;
        for (var i = 0; i <= _animationStepsCount; i++)
        {
            // The cast drops the fraction: from 10 to 15, step 3 of 20 gives 10.75 and shows 10.
            // The last step shows the target.
            var value = (int)(from + (to - from) * Math.Clamp(step * i, 0, 1));
            _currentPoints?.AddArgs(value, threshold).Build();
            await Wait.RealSeconds(_animationStepDuration, token);
        }
        // Reached only if the movement was not cancelled, so the next one starts from the points
        // that were really shown.
        _prevCurrentPoints = to;
    }

    private async Task LerpSlider(float from, float to, CancellationToken token)
    {
        var step = 1f / _animationStepsCount;
        for (var i = 0; i <= _animationStepsCount; i++)
        {
            _progressSlider.FillAmount = from + Math.Clamp(step * i, 0, 1) * (to - from);
            await Wait.RealSeconds(_animationStepDuration, token);
        }
    }

    /// <summary>
    /// Each wait makes a new source, which AnimatinSignalHandler completes or the token cancels.
    /// Both use the Try forms, so whichever comes second has no effect.
    /// </summary>
    private async Task WaitAnimatinSignal(CancellationToken token)
    {
        var signal = _animatinSignalTCS = new TaskCompletionSource<bool>();
        await using (token.Register(() => signal.TrySetCanceled()))
            await signal.Task;
    }
}
