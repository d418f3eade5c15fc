/*
 * Carries the answer to AcceptInvite: Status tells which part is filled, Success for OK and
 * Failure for InviteError.
 */
namespace Tolvek.Server.Internal;

/// <summary>The outcome of accepting an invitation.</summary>
public record struct AcceptInviteResponse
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
            /// Must stay first: AcceptInvite leaves Status unset on success and relies on the zero
            /// value.
            /// </summary>
            OK,
            InviteError,
        }

        public record struct Success
        {
            public MyClan MyClan;
        }

        public record struct Failure
        {
            /// <summary>A <see cref="InviteError"/> code.</summary>
            public int Error;
        }
    }
}
