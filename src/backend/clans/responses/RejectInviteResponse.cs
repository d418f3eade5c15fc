namespace Tolvek.Server.Internal;

/// <summary>The outcome of turning an invitation down; a success carries either the clan's list or the player's.</summary>
public record struct RejectInviteResponse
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
            InviteError,
        }

        public record struct Success
        {
            public IReadOnlyList<ClanInvite>? ClanInvites;
            public IReadOnlyList<MyInvite>? MyInvites;
        }

        public record struct Failure
        {
            /// <summary>A <see cref="InviteError"/> code.</summary>
            public int Error;
        }
    }
}
