namespace Tolvek.Server.Internal;

/// <summary>The outcome of founding a clan.</summary>
public record struct CreateClanResponse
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
            ValidationError,
            JoinError,
        }

        public record struct Success
        {
            public MyClan MyClan;
        }

        public record struct Failure
        {
            /// <summary>A <see cref="ClanValidationError"/> or <see cref="ClanJoinError"/> code, as the status says.</summary>
            public int Error;
        }
    }
}
