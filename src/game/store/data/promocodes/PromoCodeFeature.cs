/*
 * Finds the row of an entered code and puts it through a series of checks, cheapest first: the
 * save, the dates, then the backend if the row needs it. Validation records nothing; once a code
 * is accepted, the caller passes its row to ActivatePromoCode, which stores the id through a
 * command.
 */
using Quarrin.InternetConnection;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Server.Services;

namespace Quarrin.PromoCodeFeature.Impl;

/// <summary>The verdict on an entered code; only a success has a row.</summary>
public readonly record struct PromoCodeValidationResult(PromoCodeConfig? Config, PromoCodeStatus Status);

/// <summary>Judges a promo code by its row and the save, and asks the backend where the row demands it.</summary>
public sealed class PromoCodeFeature(
    ICommandsProcessor commandsProcessor,
    IConfigService configService,
    IInventory inventory,
    IGlobalTime time,
    IInternetConnection internet,
    IPromoCodeClient client
) : IPromoCodeFeature
{
    public async Task<PromoCodeValidationResult> ValidatePromoCode(string code)
    {
        // Case is ignored, so "gift" finds a row with "GIFT"; the first match wins.
        var config = configService
            .Get<PromoCodeConfig>()
            .FirstOrDefault(row => string.Equals(row.Code, code, StringComparison.OrdinalIgnoreCase));
        var status = config is null ? PromoCodeStatus.UnknownPromoCode : await Judge(config);
        // The row is dropped on any failure, so a caller can't take a reward from a refused code.
        return new(status == PromoCodeStatus.Success ? config : null, status);
    }

    public Task ActivatePromoCode(PromoCodeConfig config) => commandsProcessor.Execute(new ActivatePromoCodeCommand(config.Id));

    /// <summary>
    /// The order matters, as the first check that fails names the status: a used code that has also
    /// run out is AlreadyActivated.
    /// </summary>
    private async Task<PromoCodeStatus> Judge(PromoCodeConfig config)
    {
        if (inventory.Single<PromoCodeInfo>().ActivatedPromoCodes.Contains(config.Id))
            return PromoCodeStatus.AlreadyActivated;
        // A code that needs no internet is reported as unknown before its start, which doesn't
        // reveal that it exists. With a period from day 10 to day 20, day 5 gives UnknownPromoCode
        // and day 25 gives ExpiredTime. A code that needs internet skips this step and gets
        // ExpiredTime on both days.
        if (!config.IsInternetRequired && HasNotStarted(config))
            return PromoCodeStatus.UnknownPromoCode;
        if (!IsInWindow(config))
            return PromoCodeStatus.ExpiredTime;
        // A one-off code goes on to the backend even if its row doesn't require internet.
        if (!config.IsInternetRequired && !config.IsOneOff)
            return PromoCodeStatus.Success;
        return internet.IsConnectedToInternet ? await AskBackend(config) : PromoCodeStatus.ConnectionError;
    }

    private bool HasNotStarted(PromoCodeConfig config) =>
        config.ValidityPeriod is PromoCodeValidityPeriod.FromDate or PromoCodeValidityPeriod.TimePeriod
        && time.Now <= config.FromDateTime;

    /// <summary>
    /// A period without a case here throws, so a new enum value needs its own line.
    /// </summary>
    private bool IsInWindow(PromoCodeConfig config) =>
        config.ValidityPeriod switch
        {
            PromoCodeValidityPeriod.NoLimit => true,
            PromoCodeValidityPeriod.FromDate => time.Now >= config.FromDateTime,
            PromoCodeValidityPeriod.UntilDate => time.Now <= config.UntilDateTime,
            PromoCodeValidityPeriod.TimePeriod => time.Now >= config.FromDateTime && time.Now <= config.UntilDateTime,
            var period => throw new InvalidOperationException(
                $"Unhandled PromoCodeValidityPeriod: {period}. Unable to validate promocode"
            ),
        };

    private async Task<PromoCodeStatus> AskBackend(PromoCodeConfig config)
    {
        // The throw for an unlisted reason is inside the try as well, so it is logged and returned
        // as ConnectionError, like a failed request.
        try
        {
            var response = await client.PostPromoCode(config.Id);
            return response.reason switch
            {
                PromoCodeResponseError.NONE => PromoCodeStatus.Success,
                PromoCodeResponseError.NOT_FOUND => PromoCodeStatus.UnknownPromoCode,
                PromoCodeResponseError.NOT_AVAILABLE => PromoCodeStatus.AlreadyActivated,
                PromoCodeResponseError.OUT_OF_TIME => PromoCodeStatus.ExpiredTime,
                PromoCodeResponseError.NO_SERVER_RESPONSE => PromoCodeStatus.ConnectionError,
                _ => throw new InvalidOperationException(
                    $"Invalid response reason state: {response.reason}. Error : {response.error}"
                ),
            };
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            return PromoCodeStatus.ConnectionError;
        }
    }
}
