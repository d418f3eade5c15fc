using Tolvek.Rx;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>Something a screen shows once, and then marks read.</summary>
public interface INotificationProvider
{
    IReactiveProperty<bool> HasNotification { get; }

    void MarkAsRead();
}

/// <summary>The player's request to join a clan was accepted.</summary>
public interface IPlayerInviteAcceptedNotificationProvider : INotificationProvider;

/// <summary>The player was expelled from the clan.</summary>
public interface IPlayerKickedNotificationProvider : INotificationProvider;
