namespace Quarrin.ViewLayer.PresentersLayer.Corporations;

/// <summary>A source of the clan button's badge count.</summary>
public interface INotificationCountProvider
{
    /// <summary>Raised when the count may have changed.</summary>
    event Action? CountUpdateEvent;
    int Count { get; }
}

/// <summary>Join requests to the player's clan that came since the player last looked at them.</summary>
public interface IMyCorporationNewInviteCountProvider : INotificationCountProvider
{
    void MarkAsRead();
}

/// <summary>Clan chat messages that the player has not read.</summary>
public interface ICorporationChatNewMessageCountProvider : INotificationCountProvider
{
    void MarkAsRead();
}

/// <summary>The chat button of the clan main window.</summary>
public interface ICorporationChatEntryPointPresenter
{
    event Action? ClickEvent;
    Tolvek.Rx.IReactiveProperty<int> NewMessageCount { get; }
    void OnClick();
}
