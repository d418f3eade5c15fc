/*
 * Picks the popup's face for the current entry of a shared reward queue and hands it the config,
 * amount and icon. Awake registers the faces and takes the queue from the UI context as its model.
 * UpdateModel looks up the reward's config and chooses by its type and, for currencies, by id. It
 * runs on enable and again from Update when the queue's Taken differs from the value last handled,
 * so a face changes because the queue moved, not because a claim calls this class.
 */
using Generated;
using Quarrin.Model.Configs;
using Quarrin.UiContext;
using Quarrin.UiContext.Impl;
using Quarrin.UiLibrary;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.ViewModels.Rewards.Popup;

/// <summary>
/// The reward popup of the granted rewards' queue: it shows the face that fits the current reward. The rewards are already in
/// the wallet, so the faces' collect only plays and then asks for the next one.
/// </summary>
public sealed class RewardViewModel : StatefulWidget<RewardInfo>
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IAllCurrencies _currencies = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    /// <summary>
    /// The queue's Taken at the last update; -1 means that none has been handled since the popup
    /// was enabled.
    /// </summary>
    private int _taken = -1;

    protected override void Awake()
    {
        // The callbacks are empty because each face gets its data from the Setup passed to
        // SelectState. Every face that UpdateModel selects is listed here, so a new one needs its
        // line too.
        WhenInState<CurrencyRewardViewModel>(_ => { });
        WhenInState<DetailsRewardViewModel>(_ => { });
        WhenInState<ResourceRewardViewModel>(_ => { });
        WhenInState<LocomotiveRewardViewModel>(_ => { });
        WhenInState<LootBoxLocomotiveRewardViewModel>(_ => { });
        WhenInState<LootBoxDetailsRewardViewModel>(_ => { });
        WhenInState<PermanentDriverRewardViewModel>(_ => { });
        WhenInState<RentDriverRewardViewModel>(_ => { });
        SetModel(_uiContext.RewardInfo);
    }

    protected override void OnEnable() => UpdateModel();

    /// <remarks>Stepping back from the popup and opening it again can leave it shown, so a new reward is also picked up here.</remarks>
    protected override void Update()
    {
        // Checked each frame. Without the HasCurrent test, an empty queue whose count had moved
        // would reach the error log below.
        if (Model is { HasCurrent: true } info && info.Taken != _taken)
            UpdateModel();
    }

    public override void UpdateModel()
    {
        if (Model is not { } info)
            return;
        // Stored before a face is chosen, so a reward that matches no case, or whose set-up
        // throws, is not tried again on every frame.
        _taken = info.Taken;
        if (!info.HasCurrent)
        {
            Log.Error("Error. No reward to show! Current reward is not setup!");
            return;
        }

        var reward = info.Current;
        var (icon, amount) = (reward.Config.Icon, reward.Amount);
        switch (_configService.Get<BaseConfigData>(reward.Config.RewardId))
        {
            case LocomotiveConfig locomotive:
                SelectState<LocomotiveRewardViewModel>(face => face.Setup(locomotive));
                break;
            case CurrencyConfig coin
                when Is(coin, _currencies.BaseLootBoxCoin, _currencies.PremiumLootBoxCoin, _currencies.SupremeLootBoxCoin):
                SelectState<LootBoxLocomotiveRewardViewModel>(face => face.Setup(coin, amount, icon));
                break;
            case CurrencyConfig coin when Is(coin, _currencies.SmallDetailsLootBoxCoin, _currencies.BigDetailsLootBoxCoin):
                SelectState<LootBoxDetailsRewardViewModel>(face => face.Setup(coin, amount, icon));
                break;
            // Has to stand before the next case, which accepts the same currency without asking
            // whether the reward is temporary.
            case CurrencyConfig drivers when Is(drivers, _currencies.MaxDrivers) && reward.IsTemporary:
                SelectState<RentDriverRewardViewModel>(face => face.Setup(reward.Config, reward.TimerValueInSeconds));
                break;
            case CurrencyConfig drivers when Is(drivers, _currencies.MaxDrivers):
                SelectState<PermanentDriverRewardViewModel>(face => face.Setup(amount, icon));
                break;
            case CurrencyConfig details
                when Is(
                    details,
                    _currencies.NormalDetails,
                    _currencies.RareDetails,
                    _currencies.EpicDetails,
                    _currencies.LegendaryDetails
                ):
                SelectState<DetailsRewardViewModel>(face => face.Setup(details, amount, icon));
                break;
            // Takes whatever currency the guarded cases above let through, so a currency with a
            // face of its own needs its case before this one.
            case CurrencyConfig currency:
                SelectState<CurrencyRewardViewModel>(face => face.Setup(currency, amount, icon));
                break;
            case ResourceConfig resource:
                SelectState<ResourceRewardViewModel>(face => face.Setup(resource, amount, icon));
                break;
        }
    }

    protected override void OnDisable() => _taken = -1;

    /// <summary>
    /// Compares ids, not references. A missing candidate yields a null id and so matches no
    /// currency that has one.
    /// </summary>
    private static bool Is(CurrencyConfig currency, params ReadOnlySpan<CurrencyConfig?> candidates)
    {
        foreach (var candidate in candidates)
            if (candidate?.Id == currency.Id)
                return true;
        return false;
    }
}
