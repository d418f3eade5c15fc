namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>When the player last wrote in the clan chat; the default date-time while never.</summary>
public interface ICorporationsAnalyticsLastMessageDateProvider
{
    DateTime LastMessageDate { get; }

    void OnMessageSent();
}
