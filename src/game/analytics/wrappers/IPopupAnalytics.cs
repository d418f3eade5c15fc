namespace Quarrin.AnalyticsFeature;

/// <summary>Reports a popup's showing and its answer, with the reason that was stored for it last.</summary>
public interface IPopupAnalytics
{
    /// <summary>Stores the reason that the next reports carry; while it is empty nothing is sent.</summary>
    void SetData(string showReason);
    void SendPopupShow(string popupId);
    void SendPopupAccept(string popupId);
    void SendPopupReject(string popupId);
}
