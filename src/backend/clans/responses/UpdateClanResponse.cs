/*
 * Carries the result of an edit to a clan, where Status tells whether to read the clan in Success
 * or the code in Failure.
 */
namespace Tolvek.Server.Internal;

/// <summary>The outcome of changing a clan's details.</summary>
public record struct UpdateClanResponse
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
            /// A default response already reads as OK, because this is zero; code that reports a
            /// failure has to set both the status and the error.
            /// </summary>
            OK,
            ValidationError,
        }

        public record struct Success
        {
            public MyClan MyClan;
        }

        public record struct Failure
        {
            /// <summary>A <see cref="ClanValidationError"/> code.</summary>
            public int Error;
        }
    }
}
