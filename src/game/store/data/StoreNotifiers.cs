using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Tells the store that a daily offer was bought, so that its tries are recounted.</summary>
public sealed class OfferDataNotifier
{
    public event Action<IDailyOfferModel>? Purchased;

    public void Notify(IDailyOfferModel offer) => Purchased?.Invoke(offer);
}

/// <summary>Tells the store that a driver was leased or hired for good.</summary>
public sealed class TemporaryDriversNotifier
{
    public event Action? TimerStarted;
    public event Action? PermanentDriverChanged;

    public void NotifyTimerStarted() => TimerStarted?.Invoke();

    public void NotifyPermanentDriverChanged() => PermanentDriverChanged?.Invoke();
}
