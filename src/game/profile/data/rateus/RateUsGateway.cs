/*
 * Gives access to the rate-us record and changes it through data editor transactions. Record
 * fetches the saved item on first use, attaches the first configuration row and keeps the result,
 * and both timer starters take their durations from it. When a timer ends, Handle removes it, and
 * the end of the native timer is also announced through NativeTimerTriggered.
 */
using Quarrin.Adapters.RateUs;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Features.DataEditor;
using Quarrin.Model.Configs;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Data.RateUs;

/// <summary>Keeps the rate-us record and runs its pause after a close and its wait before the store's review.</summary>
public sealed class RateUsGateway(
    ITimerService timerService,
    IDataEditor dataEditor,
    IInventory inventory,
    IConfigService configService
) : IRateUsGateway, ITimerHandler
{
    public const string Source = "RATE_US";
    public const string DelayTimer = "RATE_US_DELAY";
    public const string NativeTimer = "RATE_US_NATIVE";

    private RateUsModel? _model;

    public CustomEvent NativeTimerTriggered { get; } = new();
    public IEnumerable<string> Sources { get; } = [Source];
    /// <summary>
    /// Tells only of the pause after a close; a running native timer does not count.
    /// </summary>
    public bool HasTimer => timerService.HasTimer(DelayTimer);
    public IRateUsModel Model => Record;

    private RateUsModel Record
    {
        get
        {
            if (_model is not null)
                return _model;
            var model = inventory.Single<RateUsModel>();
            var rows = configService.Get<RateUsConfig>();
            Log.Info($"[RateUsGateway] config {rows.Count()}");
            try
            {
                // First throws when there are no rows. The error is logged and the record is kept
                // without a Config, so at least one row must be loaded before the first access.
                model.Config ??= rows.First();
            }
            catch (Exception failure)
            {
                Log.Error(failure.Message);
            }
            return _model = model;
        }
    }

    public Task SetShown(bool value) => dataEditor.StartTransaction().SetRateUsShown(value).Execute();

    public Task StartNativeTimer()
    {
        Log.Info("[RATE_US] starting native timer");
        return dataEditor.StartTransaction().SetupTimer(NativeTimer, Source, Record.Config.NativeTimer).Execute();
    }

    public Task StartRepeatTimer()
    {
        Log.Info("[RATE_US] starting delay timer");
        // The raised count and the pause belong to one transaction, so a count of 2 becomes 3
        // together with the new timer.
        return dataEditor
            .StartTransaction()
            .SetRateUsCloseCount(Record.CloseRepeatCount + 1)
            .SetupTimer(DelayTimer, Source, Record.Config.RepeatTimer)
            .Execute();
    }

    /// <summary>
    /// The handler is synchronous, so the removal is started here without being awaited.
    /// </summary>
    public void Handle(ITimerModel timer) => Finish(timer.TaskId).Forget();

    private async Task Finish(string taskId)
    {
        Log.Info("[RATE_US] timer " + taskId + " finished");
        // The timer is removed before the event fires, so a listener can start a new one under the
        // same id. For the delay timer the removal is all that happens.
        await dataEditor.StartTransaction().RemoveTimer(taskId).Execute();
        if (taskId == NativeTimer)
            NativeTimerTriggered.Fire();
    }
}
