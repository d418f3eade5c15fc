/*
 * Runs the reward that can be earned again and again past the last level, and its claim button.
 * Setup binds the child widgets to local reactive properties instead of the reward record, so that
 * InfinityRewardAnimation can count points, slider and badge up at its own pace. _prevAmount and
 * _prevCurrentPoints hold what has been shown so far, and the gap to the record's values is what a
 * run has to play. Setup must come first, since the run, the snap and the click do nothing without
 * _dto. Disabling the widget cancels a run and snaps to the record.
 */
using Quarrin.Presenters.EventPass;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Widgets;

namespace Quarrin.ViewLayer.ViewModelsLayer.EventPass;

/// <summary>
/// The reward past the last level. Before that level it describes itself; after it, it shows its points, a badge of the rewards
/// waiting and a claim button, and when points come in it runs them up, one reward after another.
/// </summary>
public sealed class BattlePassInfinityRewardWidget : Component, IDisposable
{
    [Wired]
    internal SliderProgressWidget sliderProgressWidget = null!;

    [Wired]
    internal TwoValueWidget twoValueWidget = null!;

    [Wired]
    internal NotificationsWidget _notificationWidget = null!;

    [Wired]
    internal BattlePassRewardBubbleTipWidget? _bubbleTips;

    [Wired]
    internal BattlePassInfinityRewardClaimButtonWidget _claimButtonWidget = null!;

    [Wired]
    internal Node _panelShort = null!;

    [Wired]
    internal Node _panelFull = null!;

    [Wired]
    internal Node? _imgYellowLines;

    [Wired]
    internal List<LocalizedProperty> _lablHeader = [];

    [Wired]
    internal List<LocalizedProperty> _lablFullDescription = [];

    [Wired]
    internal Image _rewardImage = null!;

    [Wired]
    internal Button? _rewardClickZone;

    [Wired]
    internal Node? claimVfx;

    [Wired]
    internal float _animationStepDuration = 0.05f;

    [Wired]
    internal int _animationStepsCount = 20;

    [Wired]
    internal WidgetAnimation _addInfinityRewardaAnimation = new();

    private readonly ReactiveProperty<float> _sliderValue = new();
    private readonly ReactiveProperty<int> _pointsCurrent = new();
    private readonly ReactiveProperty<int> _pointsTotal = new();
    private readonly ReactiveProperty<int> _amount = new();
    private bool _isSliderInit;
    private bool _isAnimated;
    private int _prevCurrentPoints;
    private int _prevAmount;
    private CancellationTokenSource? _cts;
    private TaskCompletionSource? _animatinSignalTCS;
    private BattlePassInfinityRewardDto? _dto;

    public void Setup(SubscriptionHandler handler, IBattlePassRewardsPresenter presenter)
    {
        var dto = presenter.RewardsDto.InfinityReward;
        _dto = dto;
        // A new season has its own step of points, so the threshold is read again after every set-up of the track.
        handler.Handle(presenter.RewardsDto.SetUp, () => _pointsTotal.Value = dto.TotalPoints.Value);
        sliderProgressWidget.Setup(handler, _sliderValue);
        twoValueWidget.Setup(handler, _pointsCurrent, _pointsTotal);
        _notificationWidget.Setup(handler, _amount);
        _claimButtonWidget.Setup(handler, _amount);
        handler.Subscribe(dto.IsReached, reached => UpdateStates(reached, dto.Amount.Value));
        handler.Bind(dto.SpriteAssets, _rewardImage);
        handler.Subscribe(dto.LocalizationName, name => Each(_lablHeader, name));
        handler.Subscribe(dto.TotalPoints, total => Each(_lablFullDescription, total));
        handler.Handle(_claimButtonWidget.OnClicked.Subscribe(presenter.CollectInfinityReward));
        // Falls are shown here at once and rises are left to the animation. With 3 shown, a change
        // to 5 returns early, while a claim that drops it to 0 also moves the baseline down to 0.
        handler.Subscribe(
            dto.Amount,
            amount =>
            {
                if (amount >= _prevAmount)
                    return;
                _prevAmount = amount;
                UpdateAmount(amount);
            }
        );
        handler.BindOnClick(_rewardClickZone, OnClickRewardButton);
        handler.Handle(dto.PlayInfinityRewardAnimation.Subscribe(() => InfinityRewardAnimation().Forget()));
    }

    public void UpdateStates(bool isEnabled, int amount)
    {
        _amount.Value = amount;
        _panelShort.SetActive(isEnabled);
        _panelFull.SetActive(!isEnabled);
        _imgYellowLines?.SetActive(isEnabled && amount > 0);
        claimVfx?.SetActive(isEnabled && amount > 0);
    }

    public void UpdateAmount(int value) => UpdateStates(_dto?.IsReached.Value ?? false, value);

    /// <summary>
    /// Jumps to the record's values without animation and takes them as the new baseline, so a run
    /// that starts right after finds no rewards to count up.
    /// </summary>
    public void UpdateValueImmediately()
    {
        if (_dto is not { } dto)
            return;
        _pointsCurrent.Value = _prevCurrentPoints = dto.CurrentPoints.Value;
        _pointsTotal.Value = dto.TotalPoints.Value;
        _sliderValue.Value = dto.Progress.Value;
        _prevAmount = dto.Amount.Value;
        UpdateAmount(_prevAmount);
    }

    /// <summary>Called by the add animation at the moment the reward is counted.</summary>
    public void AnimatinSignalHandler() => _animatinSignalTCS?.TrySetResult();

    public async Task InfinityRewardAnimation()
    {
        // A call made while a run is going is dropped, but the loop below reads the amount again
        // each round, so a rise that arrives during the loop is still played.
        if (!Node.ActiveInHierarchy || _isAnimated || _dto is not { } dto)
            return;
        // The first run starts from the record's present values, not from zero, so rewards already
        // waiting are not played one by one.
        if (!_isSliderInit)
        {
            UpdateValueImmediately();
            _isSliderInit = true;
        }
        _isAnimated = true;
        _cts?.Dispose();
        _cts = new CancellationTokenSource();
        var token = _cts.Token;
        try
        {
            // Only a rise is run up: a claim during the run lowers the amount, which ends the loop, and the record's values show.
            while (_prevAmount < dto.Amount.Value)
            {
                UpdateAmount(_prevAmount);
                // A round fills up to the threshold. Going from 2 to 4 rewards with 30 of 100
                // points shown runs 30 to 100, then 0 to 100, and the lerps after the loop go from
                // 0 to the leftover points.
                await Task.WhenAll(
                    LerpPoints(_prevCurrentPoints, dto.TotalPoints.Value, token),
                    LerpSlider(_sliderValue.Value, 1, token)
                );
                var added = _addInfinityRewardaAnimation.Play();
                // The reward counts at the signal or, if none comes, when the animation ends.
                // WhenAny does not throw for a cancelled signal, so the token is checked by hand
                // afterwards.
                await Task.WhenAny(WaitAnimatinSignal(token), added);
                token.ThrowIfCancellationRequested();
                _prevAmount++;
                UpdateAmount(_prevAmount);
                (_pointsCurrent.Value, _prevCurrentPoints, _sliderValue.Value) = (0, 0, 0);
                // Waiting out the rest of the animation keeps the next round from starting it
                // again while it still plays.
                await added;
            }
            // A claim that lands before the increment sets _prevAmount to the new amount, and the
            // increment then puts it one too high: 1 against a record of 0. Reading the record
            // again corrects that.
            if (_prevAmount > dto.Amount.Value)
                UpdateValueImmediately();
            _pointsTotal.Value = dto.TotalPoints.Value;
            await Task.WhenAll(
                LerpSlider(_sliderValue.Value, dto.Progress.Value, token),
                LerpPoints(_prevCurrentPoints, dto.CurrentPoints.Value, token)
            );
        }
        catch (OperationCanceledException) { }
        finally
        {
            _isAnimated = false;
        }
    }

    public async Task LerpSlider(float from, float to, CancellationToken token)
    {
        var steps = Math.Max(1, _animationStepsCount);
        // Both ends are included, so 20 steps make 21 writes and, at 0.05 seconds each, about 1.05
        // seconds. The floor of one step keeps the division valid when the count is zero or
        // negative.
        for (var i = 0; i <= steps; i++)
        {
            _sliderValue.Value = from + Math.Clamp((float)i / steps, 0, 1) * (to - from);
            await Wait.Seconds(_animationStepDuration, token);
        }
    }

    public async Task LerpPoints(int from, int to, CancellationToken token)
    {
        var steps = Math.Max(1, _animationStepsCount);
        for (var i = 0; i <= steps; i++)
        {
            // The cast cuts the fraction off: 0 to 50 in 20 steps gives 2.5 at the first step and
            // shows 2.
            _pointsCurrent.Value = (int)(from + Math.Clamp((float)i / steps, 0, 1) * (to - from));
            await Wait.Seconds(_animationStepDuration, token);
        }
        _prevCurrentPoints = to;
    }

    /// <summary>Ends at the add animation's signal, or as cancelled with the token.</summary>
    public Task WaitAnimatinSignal(CancellationToken token)
    {
        var signal = new TaskCompletionSource();
        _animatinSignalTCS = signal;
        // The callback holds this round's own signal, not the field, which a later round replaces.
        // The TrySet calls let signal and cancel arrive in either order.
        token.Register(() => signal.TrySetCanceled());
        return signal.Task;
    }

    public void OnClickRewardButton()
    {
        if (_dto is not { } dto || dto.Amount.Value > 0)
            return;
        if (dto.Reward is BattlePassLootboxRewardDto lootbox)
            _bubbleTips?.ShowChances(lootbox);
    }

    protected override void OnDisable()
    {
        // The flag drops first so that a run can start once the widget is enabled again, and the
        // snap comes last so that it overwrites values the cancelled run left halfway.
        _isAnimated = false;
        _cts?.Cancel();
        UpdateValueImmediately();
    }

    public void Dispose() => _cts?.Dispose();

    protected override void OnDestroy() => Dispose();

    private static void Each<T>(List<LocalizedProperty> texts, T value)
    {
        foreach (var text in texts)
            text.AddArgs(value).Build();
    }
}

/// <summary>The infinity reward's claim button, which looks and acts disabled while nothing waits.</summary>
public sealed class BattlePassInfinityRewardClaimButtonWidget : Component
{
    [Wired]
    internal Button _claimRewardButton = null!;

    [Wired]
    internal Image? _openBtnBg;

    [Wired]
    internal Text? _openBtnText;

    [Wired]
    internal Color _openBtnActiveBgColor = Color.White;

    [Wired]
    internal Color _openBtnActiveTextColor = Color.White;

    [Wired]
    internal Color _openBtnDisabledBgColor = Color.White;

    [Wired]
    internal Color _openBtnDisabledTextColor = Color.White;

    public Quarrin.CustomEvents.CustomEvent OnClicked { get; } = new();

    public void Setup(SubscriptionHandler handler, IReactiveProperty<int> count)
    {
        handler.Subscribe(count, OnCountChanged);
        handler.BindOnClick(_claimRewardButton, OnClicked.Fire);
    }

    /// <summary>
    /// Follows the same count that feeds the badge: 0 gives the disabled colours and a dead button,
    /// 1 or more the active ones.
    /// </summary>
    public void OnCountChanged(int amount)
    {
        var active = amount >= 1;
        _openBtnBg?.Color = active ? _openBtnActiveBgColor : _openBtnDisabledBgColor;
        _openBtnText?.Color = active ? _openBtnActiveTextColor : _openBtnDisabledTextColor;
        _claimRewardButton.Interactable = active;
    }
}
