namespace Quarrin.Presenters.Popups;

public enum NoInternetType
{
    Confirm = 0,
    Restart = 1,
    OfflineMode = 2,

    /// <summary>Offline, and the progress cannot be saved on this computer either.</summary>
    OfflineModeUnsaved = 3,

    /// <summary>Offline, because the server turns new players away for a while.</summary>
    TryLater = 4,

    /// <summary>Offline, because the built-in server's key is damaged.</summary>
    ServerKeyDamaged = 5,

    /// <summary>Offline, because this computer does not trust the server's certificate.</summary>
    CertificateNotTrusted = 6,

    /// <summary>What needs the server, in a game that the player started to play offline.</summary>
    ChosenOffline = 7,

    /// <summary>The connection is lost while a payment that the player confirmed is under way: it is made once the server answers.</summary>
    PaymentUnderWay = 8,
}

/// <summary>The popup that says the server cannot be reached.</summary>
public interface INoInternetPresenter
{
    /// <summary>Completes when one of its buttons is pressed.</summary>
    Task Show(NoInternetType noInternetType);
}
