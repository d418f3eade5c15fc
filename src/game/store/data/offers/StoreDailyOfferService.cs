/*
 * Keeps the saved daily offer in step with the backend. A request starts on a change of online
 * mode, on a direct call or when the offer's timer ends, and its outcome sets that timer again:
 * the backend's delay after an answer, the retry delay after a failure. The offer itself lives in
 * the inventory and is written by UpdateDailyOfferInfoCommand, so the reading methods fetch it at
 * each call. OnDataChanged follows once an answer is stored.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Shop;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Server.Internal;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DataLayer.Glimra.Store.Offers;

/// <summary>Cheats of the daily offers.</summary>
public interface IStoreDailyOfferServiceCheats
{
    IReadOnlyList<string> AllPacks();
    Task UpdateDailyOffer(string packId, long durationSeconds);
}

/// <summary>
/// Asks the backend which pack of daily offers runs for the last opened region, one request at a time, and keeps the
/// answer as the saved daily offer. A failure is retried after a short delay.
/// </summary>
public sealed class StoreDailyOfferService : ITimerHandler, IDisposable, IStoreDailyOfferServiceCheats
{
    /// <summary>
    /// Serves as inventory id, timer id and timer source at once; the timer set by the update
    /// command comes back to Handle only while these agree.
    /// </summary>
    public const string OfferItemId = "DailyOffer";

    private readonly IServerInternalServices _server;
    private readonly IConfigService _config;
    private readonly ICommandsProcessor _commands;
    private readonly IInventory _inventory;
    private readonly IRegions _regions;
    private readonly IOnlineModeAdapter _onlineMode;
    private readonly IGlobalTime _time;
    private readonly TimeSpan _retryDelay;
    /// <summary>
    /// True from the start of a request to its end. Requests made meanwhile are dropped, not
    /// queued, even for another region.
    /// </summary>
    private bool _isRequesting;

    public StoreDailyOfferService(
        IServerInternalServices server,
        IConfigService config,
        ICommandsProcessor commands,
        IInventory inventory,
        IRegions regions,
        IOnlineModeAdapter onlineMode,
        IGlobalTime time
    )
    {
        (_server, _config, _commands, _inventory, _regions, _onlineMode, _time) = (
            server,
            config,
            commands,
            inventory,
            regions,
            onlineMode,
            time
        );
        _retryDelay = TimeSpan.FromSeconds(config.GetInt("TimeToRetryOfferRequest", 5));
        // Also runs when the game goes offline, where Request returns at once. Dispose removes
        // this same handler.
        _onlineMode.IsInOnlineMode.OnChange += RequestDailyOfferUpdateWithLastOpenedRegion;
    }

    public event Action? OnDataChanged;

    public IEnumerable<string> Sources => [OfferItemId];

    public void Handle(ITimerModel timer) => RequestDailyOfferUpdateWithLastOpenedRegion();

    public void RequestDailyOfferUpdateWithLastOpenedRegion() => RequestDailyOfferUpdate(_regions.LastRegion);

    public void RequestDailyOfferUpdate(IRegionModel region) => Request(region).Forget();

    public DailyOffer? GetDailyOffer() => _inventory.Get<DailyOffer>(OfferItemId);

    /// <summary>
    /// Gives DateTime.MinValue when no offer is saved. Otherwise the offer is adjusted to the
    /// current time before its end is read, as the update command does too.
    /// </summary>
    public DateTime GetDailyOfferExpirationTime()
    {
        if (GetDailyOffer() is not { } saved)
            return DateTime.MinValue;
        saved.FollowClockBack(_time.Now);
        return saved.ExpirationTime;
    }

    /// <summary>
    /// With a maximum of 3 and one purchase counted, 2 are left. Without a saved offer the model's
    /// own count is used.
    /// </summary>
    public int GetLeftAmount(IDailyOfferModel offer) =>
        GetDailyOffer() is { } saved
            ? offer.MaxAvailableCount - saved.BoughtItems.GetValueOrDefault(offer.Id)
            : offer.AvailableCount.Value;

    /// <summary>
    /// Looks the pack up by id in the current configs, so the result is null when the saved pack is
    /// no longer among them.
    /// </summary>
    public OfferPackConfig? GetPackConfig(DailyOffer saved) =>
        _config.Get<OfferPackConfig>().FirstOrDefault(pack => pack.Id == saved.OfferConfig?.Id);

    public IReadOnlyList<string> AllPacks() => [.. _config.Get<OfferPackConfig>().Select(pack => pack.Id)];

    public async Task UpdateDailyOffer(string packId, long durationSeconds)
    {
        // One duration serves as both deadline and delay, so the backend is asked again when the
        // forced pack ends.
        await _commands.Execute(new UpdateDailyOfferInfoCommand(OfferItemId, packId, durationSeconds, durationSeconds));
        OnDataChanged?.Invoke();
    }

    public void Dispose() => _onlineMode.IsInOnlineMode.OnChange -= RequestDailyOfferUpdateWithLastOpenedRegion;

    private async Task Request(IRegionModel region)
    {
        // Without a backend there is nobody to ask, which is not a failure to retry.
        if (!_onlineMode.IsInOnlineMode.Value || _isRequesting || _server.OfferService is null)
            return;
        // No await stands between the check and this line, so two calls on one thread cannot both
        // pass.
        _isRequesting = true;
        try
        {
            // Removes the running timer first: if it ended during the request, its call would be
            // dropped by the flag. Both outcomes below set a new one.
            await _commands.Execute(new DeleteTimerCommand(OfferItemId));
            try
            {
                Log.Info("[STORE]: request offers promo");
                var answer = await _server.OfferService.AvailableOffers(region.Id);
                Log.Info("[STORE]: request offers promo finished");
                // Only the first offer is used. An empty list throws here and is therefore retried
                // like a failed request.
                var offer = answer.Offers[0];
                await _commands.Execute(
                    new UpdateDailyOfferInfoCommand(
                        OfferItemId,
                        offer.id,
                        offer.DeadlineSecondsLeft,
                        answer.NextUpdateSecondsLeft
                    )
                );
                OnDataChanged?.Invoke();
            }
            catch (Exception failure)
            {
                Log.Error($"[STORE] failed update daily offer: {failure}");
                await _commands.Execute(new SetupTimerCommand(OfferItemId, OfferItemId, _retryDelay));
            }
        }
        finally
        {
            // Runs even if setting the retry timer throws; otherwise the flag would block all
            // later requests.
            _isRequesting = false;
        }
    }
}
