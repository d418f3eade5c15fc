/*
 * Gates the rate-us prompt on the gateway's saved model, the player's level, the playtime and a
 * finished order. The check runs once at construction and again on each call of CheckAvailability,
 * and a pass is reported through the events handler. An answer records the prompt as shown, and a
 * like also starts the native timer; when that fires, the handler is sent either to the native
 * flow or to the redirect URL. A close starts the repeat timer or, past the limit, ends the
 * prompt.
 */
using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Profile;
using Quarrin.Profile;

namespace Quarrin.Adapters.RateUs;

/// <summary>Decides whether the rate-us prompt may be offered, records the answers, and leads a like to the store.</summary>
public sealed class RateUsAdapter : IRateUsAdapter, IRateUsCheckUseCase, IRateUsShownUseCase, IRateUsDeclineUseCase, IDisposable
{
    private readonly IRateUsEventsHandler _eventsHandler;
    private readonly IRateUsGateway _gateway;
    private readonly IPlayerDataProvider _playerDataProvider;
    private readonly IOrderDataProvider _orderDataProvider;
    private readonly IPlayerPlaytimeGateway _playtime;
    private readonly IDisposable _nativeTimer;

    public RateUsAdapter(
        IRateUsEventsHandler eventsHandler,
        IRateUsGateway gateway,
        IPlayerDataProvider playerDataProvider,
        IOrderDataProvider orderDataProvider,
        IPlayerPlaytimeGateway playtime
    )
    {
        (_eventsHandler, _gateway, _playerDataProvider, _orderDataProvider, _playtime) = (
            eventsHandler,
            gateway,
            playerDataProvider,
            orderDataProvider,
            playtime
        );
        _nativeTimer = gateway.NativeTimerTriggered.Subscribe(HandleNativeTimer);
        // The first check runs inside the constructor, so the events handler must be ready to take
        // a call by then.
        CheckAvailability();
    }

    public void CheckAvailability()
    {
        Log.Info("[RATE_US] Checking availability");
        if (IsRateUsCanBeShown())
            _eventsHandler.HandleRateUsCanBeShown();
    }

    public async Task MarkAsShown(bool isLike)
    {
        await _gateway.SetShown(true);
        if (isLike)
            await _gateway.StartNativeTimer();
    }

    public Task StartRepeatRateUsTimer()
    {
        // The limit is exclusive: with a maximum of 3, counts 0 to 2 start the timer again, and a
        // count of 3 records the prompt as shown, which ends it.
        if (_gateway.Model.CloseRepeatCount < _gateway.Model.MaxCloseRepeatCount)
            return _gateway.StartRepeatTimer();
        Log.Info("[RATE_US] Close count reached max, rate us will not shown anymore");
        return _gateway.SetShown(true);
    }

    public void Dispose() => _nativeTimer.Dispose();

    private bool IsRateUsCanBeShown()
    {
        var model = _gateway.Model;
        // All conditions must hold. The required time is compared in seconds, and both it and the
        // level pass when exactly met; a blank required order waives that condition, and an
        // existing timer holds the prompt back.
        return !model.WasShown
            && model.RequiredTimeInGame.TotalSeconds <= _playtime.TotalPlaytime
            && _playerDataProvider.Level >= model.RequiredLevel
            && (string.IsNullOrWhiteSpace(model.RequiredOrder) || _orderDataProvider.IsFinished(model.RequiredOrder))
            && !_gateway.HasTimer;
    }

    private void HandleNativeTimer()
    {
        Log.Info("[RATE_US] NATIVE TIMER");
        if (_gateway.Model.UseNativeFlow)
            _eventsHandler.HandleRedirectNative();
        else
            _eventsHandler.HandleRedirectRateUs(_gateway.Model.RedirectUrl);
    }
}
