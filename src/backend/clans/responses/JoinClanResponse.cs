/*
 * Carries the result of joining a clan, where Status tells whether to read the player's clan in
 * Success or the code in Failure.
 */
namespace Tolvek.Server.Internal;

/// <summary>The outcome of entering an open clan.</summary>
public record struct JoinClanResponse
{
    public Types.Status Status;
    public Types.Success Success;
    public Types.Failure Failure;
    public RawResponse Raw;

    public static class Types
    {
        public enum Status
        {
            /// <summary>
            /// As the enum's zero value this is also what a default response reports, so a failure
            /// must set the status itself.
            /// </summary>
            OK,
            JoinError,
        }

        public record struct Success
        {
            public MyClan MyClan;
        }

        public record struct Failure
        {
            /// <summary>A <see cref="ClanJoinError"/> code.</summary>
            public int Error;
        }
    }
}
