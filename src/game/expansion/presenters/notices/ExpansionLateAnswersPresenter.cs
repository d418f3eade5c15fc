using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.ViewLayer.PresentersLayer.Corporations;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>
/// Tells the player the answer to a war payment confirmed before the game was last closed, when it comes in this run: what
/// it did, in the words that the player would have read had it come then, or why it was refused; and reports the spending of
/// one made, once, as its own window would have.
/// </summary>
public sealed class ExpansionLateAnswersPresenter : IDisposable
{
    /// <summary>Where the deals window reports its renewals from.</summary>
    public const string DealsSource = "expansion_deals";

    private readonly IExpansionLateAnswers _answers;
    private readonly ICorporationOfflinePopupPresenter _notices;
    private readonly ICorporationAsyncActionSecureRunner _runner;
    private readonly ExpansionSpeedUpTrainFlow _speedUps;
    private readonly IFactoryAdapterWalletAnalytics _walletAnalytics;

    public ExpansionLateAnswersPresenter(
        IExpansionLateAnswers answers,
        ICorporationOfflinePopupPresenter notices,
        ICorporationAsyncActionSecureRunner runner,
        ExpansionSpeedUpTrainFlow speedUps,
        IFactoryAdapterWalletAnalytics walletAnalytics
    )
    {
        (_answers, _notices, _runner, _speedUps, _walletAnalytics) = (answers, notices, runner, speedUps, walletAnalytics);
        answers.Answered += Tell;
    }

    public void Dispose() => _answers.Answered -= Tell;

    private void Tell(ExpansionPaymentAnswer answer) => Telling(answer).Forget();

    private async Task Telling(ExpansionPaymentAnswer answer)
    {
        if (answer.Refusal is { } refusal)
        {
            await (
                answer.Kind == ExpansionPaymentKind.SpeedUp
                    ? _speedUps.TellRefusal(refusal, CancellationToken.None)
                    : _runner.DefaultExceptionHandler(refusal, CancellationToken.None)
            );
            return;
        }
        var spent = -new BigInteger(answer.Amount);
        switch (answer.Kind)
        {
            case ExpansionPaymentKind.SpeedUp:
                _walletAnalytics.SendCurrencyAnalyticData(
                    answer.Currency,
                    answer.Item,
                    "expansion_order_speed_up",
                    spent,
                    answer.Source ?? ""
                );
                break;
            case ExpansionPaymentKind.DealRenewal:
                _walletAnalytics.SendCurrencyAnalyticData(
                    answer.Currency,
                    answer.Item,
                    "deals_update",
                    spent,
                    answer.Source ?? DealsSource
                );
                break;
            case ExpansionPaymentKind.RenewalOfAll:
                _walletAnalytics.SendCurrencyAnalyticData(
                    answer.Currency,
                    "all_deals",
                    "deals_update",
                    spent,
                    answer.Source ?? DealsSource
                );
                break;
        }
        await _notices.OpenPaymentMade(
            answer.Kind switch
            {
                ExpansionPaymentKind.SpeedUp => "exp_paid_speed_up",
                ExpansionPaymentKind.Deal => "exp_paid_deal_made",
                ExpansionPaymentKind.DealRenewal => "exp_paid_deal_renewed",
                _ => "exp_paid_deals_renewed",
            },
            CancellationToken.None
        );
    }
}
