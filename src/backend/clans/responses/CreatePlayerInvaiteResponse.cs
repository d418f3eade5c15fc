namespace Tolvek.Server.Internal;

/// <summary>The outcome of asking to join a clan.</summary>
public record struct CreatePlayerInvaiteResponse
{
    public Types.Status Status;
    public Types.Success Success;
    public Types.Failure Failure;
    public RawResponse Raw;

    public static class Types
    {
        public enum Status
        {
            OK,
            JoinError,
            InviteError,
        }

        public record struct Success
        {
            public IReadOnlyList<MyInvite> MyInvites;
        }

        public record struct Failure
        {
            /// <summary>A <see cref="ClanJoinError"/> or <see cref="InviteError"/> code, as the status says.</summary>
            public int Error;
        }
    }
}
