namespace Quarrin.Popups;

/// <summary>Shows a short notice and completes when the player has dismissed it.</summary>
public interface IInformationPopupPresenter
{
    Task Show(InformationPopupType informationType);
}

public enum InformationPopupType
{
    CorporationError,
    PurchaseError,
    AdsNotLoad,
    KickFromClan,
    Feedback,
    SaveFailed,
}
