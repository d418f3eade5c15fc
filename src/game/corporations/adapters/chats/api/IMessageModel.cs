namespace Quarrin.GameLogicLayer.Adapters.Api.Chats;

/// <summary>One message of the clan chat; immutable.</summary>
public interface IMessageModel
{
    string Id { get; }

    /// <summary>When it was sent, in Unix seconds.</summary>
    long Timestamp { get; }
}

public interface IPlayerMessageModel : IMessageModel
{
    string SenderProfileId { get; }
    string Text { get; }
}

public interface ISystemMessageModel : IMessageModel
{
    IEventModel Event { get; }
}
