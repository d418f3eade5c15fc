using Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Internal;

/// <summary>The stream on which the backend pushes events to the game.</summary>
public interface IInboxService
{
    Task Run(Func<Task> onStreamOpen, Action<InboxMessage>? onMessage, CancellationToken token);

    /// <summary>Writes a subscription or an acknowledgement on the open stream.</summary>
    Task Send(DtoListen.Types.Request message, CancellationToken token);
}
