namespace Quarrin.Model.Analytics;

/// <summary>Reports a popup's showing and its answer.</summary>
public interface IPopupAnalytics
{
    void SendPopupAnalytics(string popupId, string? showReason, string result);
    void SetData(string showReason);
    void SendPopupShow(string popupId);
    void SendPopupAccept(string popupId);
    void SendPopupReject(string popupId);
}
