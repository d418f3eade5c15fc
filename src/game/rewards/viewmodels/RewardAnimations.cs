/*
 * Plays the visible part of collecting a reward: icons fly from a start node to a target, a
 * counter rises and a background leaves. Each class serves one kind of reward and holds only
 * injected services and wired nodes and delays, so a play keeps its progress in its own task. The
 * two currency classes first look the currency up in a header panel and skip the flight when the
 * panel lacks it. Widget animations may be left unwired and are then passed over. A caller awaits
 * the returned task to learn when to go on.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.Views.Currencies;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;
using Tolvek.Widgets;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.ViewModels.Rewards;

/// <summary>
/// A single currency's collect: the icons fly into the header's counter of that currency, which then counts up by the amount.
/// A currency that the header does not show only lets the background go.
/// </summary>
public sealed class CurrencyAnimation : ViewModelBehaviour
{
    [Inject]
    private readonly ICountablesPresenter _countablesPresenter = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Wired]
    internal CurrencyPanel currencyPanel = null!;

    [Wired]
    internal float animationHideDelay = 0.6f;

    [Wired]
    internal Node startVFXPosition = null!;

    [Wired]
    internal WidgetAnimation? chargeAnimation;

    [Wired]
    internal WidgetAnimation? animationHideBG;

    public async Task PlayCollectAnimation(string countableId, int amount)
    {
        PlayChargeAnimation();
        if (currencyPanel.TryGetElement(countableId, out var element))
        {
            // The charge is already playing and is not awaited, so this delay alone decides when
            // the icons leave, however long the charge takes.
            await Wait.Seconds(animationHideDelay);
            await _transferAnimationFeature.Play(
                TransferAnimationType.ThreeIconsLine,
                element!.IconPath,
                startVFXPosition.Position,
                element.VfxTargetPosition.Position,
                CancellationToken.None
            );
            // Awaited after the flight, so the counter starts to rise only when the icons' task
            // has ended; started earlier, it would count before they arrive.
            await _countablesPresenter.AnimateCountable(countableId, amount);
        }
        await PlayHideAnimation();
    }

    /// <summary>
    /// Returns while the charge still plays. With no animation wired, the null-conditional skips
    /// the whole chain, Forget included.
    /// </summary>
    public void PlayChargeAnimation() => chargeAnimation?.Play().Forget();

    /// <summary>
    /// An unwired animation gives a completed task instead of null, so the result can be awaited
    /// without a check.
    /// </summary>
    public Task PlayHideAnimation() => animationHideBG?.Play() ?? Task.CompletedTask;
}

/// <summary>A single resource's collect: its icons fly from the reward to the storage's mark, and its count rises there.</summary>
public sealed class ResourceAnimation : ViewModelBehaviour
{
    [Inject]
    private readonly ICountablesPresenter _countablesPresenter = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Wired]
    internal float animationChargesDelay = 0.9f;

    [Wired]
    internal Node startVFXPosition = null!;

    [Wired]
    internal Node targetVFXPosition = null!;

    [Wired]
    internal WidgetAnimation? animationCharges;

    [Wired]
    internal WidgetAnimation? animationHide;

    public async Task PlayCollectAnimation(ResourceSingleRewardDto record)
    {
        animationCharges?.Play().Forget();
        await Wait.Seconds(animationChargesDelay);
        await _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            record.CountableIconPath,
            startVFXPosition.Position,
            targetVFXPosition.Position,
            CancellationToken.None
        );
        // The record's RewardId serves as the countable's id here, so the record has to be one
        // whose reward is itself the countable.
        await _countablesPresenter.AnimateCountable(record.RewardId, record.CountableAmount);
        if (animationHide is not null)
            await animationHide.Play();
    }
}

/// <summary>A driver's collect: the hired mark shows, a driver flies to the HUD, and the popup's background fades, all at once.</summary>
public sealed class DriverRewardAnimation : ViewModelBehaviour
{
    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Wired]
    internal float hideBgAnimationDelay = 0.6f;

    [Wired]
    internal WidgetAnimation? hidePopupBgAnimation;

    [Wired]
    internal WidgetAnimation? showHiredAnimation;

    [Wired]
    internal Node startPosition = null!;

    [Wired]
    internal Node targetPosition = null!;

    /// <summary>
    /// The three are started one after another without waiting, and the result ends with the
    /// slowest. If one task fails, WhenAll still waits for the others before it reports the
    /// failure.
    /// </summary>
    public Task PlayCollectAnimation() => Task.WhenAll(PlayHiredAnimation(), PlayTransition(), PlayHideBgAnimation());

    public Task PlayHiredAnimation() => showHiredAnimation?.Play() ?? Task.CompletedTask;

    /// <summary>
    /// The icon path is read from the config at each play, while the nodes' positions are taken at
    /// the start of the flight.
    /// </summary>
    public Task PlayTransition() =>
        _transferAnimationFeature.Play(
            TransferAnimationType.OneIconsLine,
            _configService.GetString(Constants.MetaConfigs.DriversAnimationIcon),
            startPosition.Position,
            targetPosition.Position,
            CancellationToken.None
        );

    public async Task PlayHideBgAnimation()
    {
        // The delay counts from the start of the whole collect, not from the end of the flight: at
        // 0.6 the background begins to go 0.6 seconds in, even if the driver is still on the way.
        await Wait.Seconds(hideBgAnimationDelay);
        if (hidePopupBgAnimation is not null)
            await hidePopupBgAnimation.Play();
    }
}

/// <summary>
/// A currency's collect in the reward popup. Its header is left empty: the wallet already holds the reward there, so a count
/// from the read model would start too high; only the background goes.
/// </summary>
public sealed class CurrencyRewardAnimations : ViewModelBehaviour
{
    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly IGlimraQuarrin _readModel = null!;

    [Wired]
    internal CurrencyPanel _currencyPanel = null!;

    [Wired]
    internal float _animationEndDelay = 2;

    [Wired]
    internal float _animationHideDelay = 0.4f;

    [Wired]
    internal Node _startVFXPosition = null!;

    [Wired]
    internal WidgetAnimation? _animationHideBG;

    public async Task PlayCollectAnimation(CurrencyConfig currency, int amount)
    {
        if (_currencyPanel.TryGetElement(currency.Id, out var element))
        {
            // Read before both waits, so a balance that changes during the flight does not shift
            // the count. A reading of 150 with an amount of 50 counts from 150 to 200, which fits
            // only a reading that does not yet include the reward.
            var start = _readModel.Countables.GetAmount(currency.Id);
            await Wait.Seconds(_animationHideDelay);
            await _transferAnimationFeature.Play(
                TransferAnimationType.ThreeIconsLine,
                element!.IconPath,
                _startVFXPosition.Position,
                element.VfxTargetPosition.Position,
                CancellationToken.None
            );
            element.PlayAnimation(start, start + amount);
        }
        // The hide is not awaited and runs alongside the end delay, so the delay alone sets when
        // the task ends. It also gives the counter started above its time to run; shortening it
        // brings the caller's next step forward over both.
        _animationHideBG?.Play().Forget();
        await Wait.Seconds(_animationEndDelay);
    }
}
