/*
 * Sorts the configured driver products into numbered packs once, at construction, and answers from
 * them which permanent pack is on sale and how the timers of leases and reloads stand. When a
 * timer ends, Handle looks its task id up twice, as a lease and as a reload, and a lookup that
 * finds no product does nothing. A match executes the command that removes the leased driver or
 * the reload, and then raises OnTimerExpired. Purchases and timers are read afresh at each call;
 * only the packs are kept.
 */
using Quarrin.Adapters.Trains;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Glimra.Store.Drivers;

/// <summary>The driver packs of the shop, which permanent pack is on sale, and the ends of leases and reloads.</summary>
public sealed class StoreDriverService : ITimerHandler
{
    private readonly IInventory _inventory;
    private readonly IConfigService _config;
    private readonly ITimerService _timers;
    private readonly ICommandsProcessor _commands;
    private readonly StoreAnalytics _analytics;
    private readonly IDriversProvider _drivers;
    private readonly SortedDictionary<int, PermanentDriverPack> _permanent = [];
    private readonly SortedDictionary<int, TemporaryDriverPack> _temporary = [];

    public StoreDriverService(
        IInventory inventory,
        IConfigService config,
        ITimerService timers,
        ICommandsProcessor commands,
        StoreAnalytics analytics,
        IDriversProvider drivers
    )
    {
        (_inventory, _config, _timers, _commands, _analytics, _drivers) = (
            inventory,
            config,
            timers,
            commands,
            analytics,
            drivers
        );
        // Pack only appends, so sorting by position beforehand is what puts the products of each
        // pack in order.
        foreach (var row in config.Get<PermanentDriverProductConfig>().OrderBy(row => row.Pack).ThenBy(row => row.Position))
            Pack(_permanent, row.Pack).Products.Add(row);
        foreach (var row in config.Get<TemporaryDriverProductConfig>().OrderBy(row => row.Pack).ThenBy(row => row.Position))
            Pack(_temporary, row.Pack).Products.Add(row);
    }

    public event Action? OnTimerExpired;

    public IEnumerable<string> Sources =>
        [Constants.TimersSource.TemporaryProduct, Constants.TimersSource.TemporaryProductSourceReload];

    /// <summary>The permanent pack on sale: the first of which nothing was bought; -1 once the staff is full.</summary>
    public int CurrentPermanentPackId
    {
        get
        {
            // The dictionary runs in ascending pack number: with packs 1, 2 and 3 and one product
            // of pack 1 bought, the answer is 2. With no permanent packs configured it is -1 too.
            var purchased = _inventory.Single<PurchasedProductsData>();
            foreach (var (number, pack) in _permanent)
                if (!pack.IsPurchased(purchased))
                    return number;
            return -1;
        }
    }

    public void Handle(ITimerModel timer)
    {
        // Neither task is awaited, so Handle returns before the commands are done.
        EndLease(timer.TaskId).Forget();
        EndReload(timer.TaskId).Forget();
    }

    public List<StoreTimerInfo> GetDriversTimers() =>
        [.. _temporary.Values.SelectMany(pack => pack.Products).Select(row => Info(row.Id, row.TimerId))];

    public List<StoreTimerInfo> GetReloadTimers() =>
        [
            .. _temporary
                .Values.SelectMany(pack => pack.Products)
                .Where(row => row.ReloadTimer?.TimerId is not null)
                .Select(row => Info(row.Id, row.ReloadTimer!.TimerId!)),
        ];

    /// <summary>
    /// Without a running timer the end is DateTime.MinValue, so the date means something only when
    /// the flag is true.
    /// </summary>
    private StoreTimerInfo Info(string productId, string timerId) =>
        _timers.HasTimer(timerId)
            ? new(productId, true, _timers.GetTimer(timerId).EndDateTime)
            : new(productId, false, DateTime.MinValue);

    private async Task EndLease(string timerId)
    {
        var row = _config.Get<TemporaryDriverProductConfig>().FirstOrDefault(row => row.TimerId == timerId);
        if (row is null)
            return;
        // Awaited first, so that analytics and listeners see the state without the lease; if the
        // command throws, neither is reached.
        await _commands.Execute(new RemoveTemporaryDriverCommand(timerId));
        _analytics.SendDriversActionOnExpiredAnalytics(_drivers.MaxDriverCount, row.Id);
        OnTimerExpired?.Invoke();
    }

    private async Task EndReload(string timerId)
    {
        if (!_config.Get<TemporaryDriverProductConfig>().Any(row => row.ReloadTimer?.TimerId == timerId))
            return;
        await _commands.Execute(new RemoveReloadDriverCommand(timerId));
        OnTimerExpired?.Invoke();
    }

    /// <summary>
    /// Creates a pack when its number first appears, so numbers may have gaps.
    /// </summary>
    private static T Pack<T>(SortedDictionary<int, T> packs, int number)
        where T : new()
    {
        if (!packs.TryGetValue(number, out var pack))
            packs[number] = pack = new();
        return pack;
    }
}
