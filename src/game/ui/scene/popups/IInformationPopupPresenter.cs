namespace Quarrin.Popups;

/// <summary>Shows a short notice and completes when the player has dismissed it.</summary>
public interface IInformationPopupPresenter
{
    Task Show(InformationPopupType informationType);

    /// <summary>Tells the player why an action was refused, in the words of the reason's text key.</summary>
    Task ShowRefusal(string reasonKey);

    /// <summary>Tells the player that a payment that was under way has been made, and what it did, in the words of its text key.</summary>
    Task ShowMade(string madeKey);
}

public enum InformationPopupType
{
    CorporationError,
    PurchaseError,
    AdsNotLoad,
    KickFromClan,
    Feedback,
    SaveFailed,

    /// <summary>What named the player's online account on this computer was lost, and the server made a new one.</summary>
    NewAccount,

    /// <summary>The built-in server's database was damaged, kept aside, and replaced by one filled from this computer.</summary>
    ServerDatabaseReplaced,

    /// <summary>The player asked to restore purchases, and there is none to restore.</summary>
    NothingToRestore,

    /// <summary>The clan chat held a line back, since the player wrote too many too fast.</summary>
    ChatThrottled,

    /// <summary>A quest's lead has no mine to go to: none of the player's mines yields what it asks for yet.</summary>
    NoMineForQuest,

    /// <summary>A quest's lead has no factory to go to: the one that makes what it asks for is not built.</summary>
    NoFactoryForQuest,

    /// <summary>An action was refused for a reason that its text key gives; shown by <see cref="IInformationPopupPresenter.ShowRefusal"/>.</summary>
    Refusal,

    /// <summary>A payment that was under way has been made; shown by <see cref="IInformationPopupPresenter.ShowMade"/>.</summary>
    PaymentMade,
}
