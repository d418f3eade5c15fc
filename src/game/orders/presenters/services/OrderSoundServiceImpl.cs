using Quarrin.Adapters.Orders;
using Tolvek.Audio;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Presenters.Orders;

/// <summary>Plays the end of a timer.</summary>
public interface IOrderSoundService
{
    void PlayOrderEndTimeSound();
}

/// <summary>Plays the end-of-timer sound whenever a delivery job completes, and on request.</summary>
public sealed class OrderSoundServiceImpl : IOrderSoundService, IDisposable
{
    private const string EndTimer = "End_timer";
    private readonly IDisposable _subscription;

    public OrderSoundServiceImpl(IDeliveryAdapter deliveryAdapter) =>
        _subscription = deliveryAdapter.DeliveryJobCompleted.Subscribe(PlayOrderEndTimeSound);

    /// <summary>Before the audio is up, as in a start that has not finished, there is nothing to play through.</summary>
    public void PlayOrderEndTimeSound()
    {
        if (AudioModule.IsInitialized)
            AudioModule.PostEvent(EndTimer, Vector3.Zero);
    }

    public void Dispose() => _subscription.Dispose();
}

public sealed class OrderSoundServiceInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrderSoundServiceImpl>().Eager();
}
