namespace Tolvek.Server.Internal;

/// <summary>The outcome of posting to a chat.</summary>
public record struct WriteChatMessageResponse
{
    public Types.Status Status;
    public Types.Union Union;

    public static class Types
    {
        public enum Status
        {
            Success,
            Failure,
        }

        public record struct Union
        {
            public Success Success;
            public Failure Failure;
        }

        public record struct Success;

        public record struct Failure
        {
            /// <summary>A <see cref="ChatMessageError"/> code.</summary>
            public int Error;
        }
    }
}

/// <summary>Why a chat message was refused.</summary>
public static class ChatMessageError
{
    public const int UNKNOWN = 0;
    public const int THROTTLING = 1;
}
