/*
 * Carries a clan lookup's result as a value, where Status tells whether Success with the clan
 * applies or Failure, which here has no fields and so gives no reason.
 */
namespace Tolvek.Server.Internal;

/// <summary>The outcome of looking a clan up.</summary>
public record struct GetClanInfoResponse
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
            Error,
        }

        public record struct Success
        {
            public ClanInfo ClanInfo;
        }

        public record struct Failure;
    }
}
