/*
 * Runs the collect of a finished delivery in three awaited stages: the panel hides while header
 * and rewards move in, then the collect animations play beside the icon flights, then header and
 * rewards move back. PlayCollect sorts the rewards into experience, pass and currency to decide
 * which target objects show and whether the middle stage runs. Animations left unwired count as
 * finished at once, so the sequence also works without them. The task list is shared between runs,
 * so one collect must end before the next starts.
 */
using Generated;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.ViewCollectionData;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewModels.Profile.Level;
using Quarrin.Views.Currencies;
using Tolvek.Core.Ui;
using Tolvek.Widgets;

namespace Quarrin.Views.Orders;

/// <summary>
/// The collect of a finished delivery: the header and rewards move into place, each reward flies to its counter, and the
/// experience bar counts up, before the rewards are taken.
/// </summary>
public sealed class DeliveryFinishWindowAnimations : ViewModelBehaviour
{
    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly IAllCurrencies _allCurrencies = null!;

    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    [Wired]
    internal LevelViewModelAnimations? _levelViewModelAnimations;

    [Wired]
    internal OrdersCurrencyPanel? _currencyPanel;

    [Wired]
    internal WidgetAnimation? _panelHide;

    [Wired]
    internal WidgetAnimation? _headerMove;

    [Wired]
    internal WidgetAnimation? _headerMoveBack;

    [Wired]
    internal WidgetAnimation? _headerCollect;

    [Wired]
    internal WidgetAnimation? _horizGroupMove;

    [Wired]
    internal WidgetAnimation? _horizGroupMoveBack;

    [Wired]
    internal WidgetAnimation? _horizGroupCollect;

    [Wired]
    internal Node? _currencyObject;

    [Wired]
    internal Node? _experienceObject;

    [Wired]
    internal Node? _passObject;

    private readonly List<Task> _tasks = [];

    public async Task PlayCollect(IReadOnlyList<BaseRewardData> rewards)
    {
        var experience = rewards.FirstOrDefault(reward => IsExperience(reward.Config));
        // The bar is set back by the reward before anything moves, so the later count has its
        // start: with 500 experience and a reward of 40 it shows 460, then runs to 500.
        if (experience is not null)
            _levelViewModelAnimations?.Preset(_glimraQuarrin.Player.Experience - experience.Amount);
        var anyCurrency = rewards.Any(reward => IsCurrency(reward.Config));
        var anyPass = rewards.Any(reward => IsPass(reward.Config));
        _currencyObject?.SetActive(anyCurrency);
        _experienceObject?.SetActive(experience is not null);
        _passObject?.SetActive(anyPass);
        await Task.WhenAll(Play(_panelHide), Play(_headerMove), Play(_horizGroupMove));
        // If no reward is of a known kind, flights and collect animations are left out and the
        // header goes straight back.
        if (anyCurrency || experience is not null || anyPass)
        {
            _tasks.Clear();
            _tasks.Add(Play(_headerCollect));
            _tasks.Add(Play(_horizGroupCollect));
            foreach (var reward in rewards)
            {
                var transferId = TransferId(reward.Config);
                // A reward without an id has nowhere to fly and is passed over; the others still
                // go.
                if (string.IsNullOrEmpty(transferId))
                    continue;
                // Only the entry found as experience above moves the bar. The bar's run is not
                // added to _tasks, so the last stage does not wait for it.
                if (ReferenceEquals(reward, experience) && _levelViewModelAnimations is { } level)
                    level.PlayAnimation(_glimraQuarrin.Player.Experience - reward.Amount, _glimraQuarrin.Player.Experience);
                _tasks.Add(
                    _transferAnimationFeature.Play(
                        TransferAnimationType.ThreeIconsLine,
                        reward.Config.Icon,
                        transferId,
                        transferId,
                        DestroyToken
                    )
                );
            }
            await Task.WhenAll(_tasks);
        }
        await Task.WhenAll(Play(_headerMoveBack), Play(_horizGroupMoveBack));
    }

    private static Task Play(WidgetAnimation? animation) => animation?.Play() ?? Task.CompletedTask;

    private bool IsExperience(Model.Configs.RewardConfig config) => config.RewardId == _allCurrencies.Experience.Id;

    private bool IsPass(Model.Configs.RewardConfig config) => _deliveryOrdersPresenter.IsPassReward(config.Id);

    // Without a panel of its own the window's currencies fly to the HUD's counters, which hold their amounts until then.
    private bool IsCurrency(Model.Configs.RewardConfig config) =>
        _currencyPanel?.HasElement(config.RewardId) ?? (!IsExperience(config) && !IsPass(config));

    /// <summary>
    /// A pass is recognised by the reward's own Id and experience by its RewardId, so the flight is
    /// addressed by the same id that sorted it.
    /// </summary>
    private string TransferId(Model.Configs.RewardConfig config) => IsPass(config) ? config.Id : config.RewardId;
}
