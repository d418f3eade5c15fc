using System.Globalization;

namespace Quarrin.Server;

/// <summary>The failures with which calls are turned down.</summary>
/// <remarks>
/// None but <see cref="Unavailable"/> is UNAVAILABLE or DEADLINE_EXCEEDED, which the game reads as a lost connection and
/// tries again.
/// </remarks>
internal static class Refusals
{
    public static RpcException Invalid(string detail, DtoErrorCode code = DtoErrorCode.IllegalArgument) =>
        Make(StatusCode.InvalidArgument, detail, code);

    public static RpcException Malformed() => Invalid("The request cannot be read.");

    public static RpcException Internal() => Make(StatusCode.Internal, "The server failed.", DtoErrorCode.Unknown);

    /// <summary>The server cannot reach or write its data for now; the same call later may succeed.</summary>
    public static RpcException Unavailable() =>
        Make(StatusCode.Unavailable, "The server cannot reach its data for now.", DtoErrorCode.Unknown);

    // The game reads the details of the next three.
    public static RpcException NotFound() => Make(StatusCode.FailedPrecondition, "NOT_FOUND", DtoErrorCode.NotFound);

    public static RpcException OutOfTime() => Make(StatusCode.FailedPrecondition, "OUT_OF_TIME", DtoErrorCode.OutOfTime);

    public static RpcException NotAvailable() => Make(StatusCode.FailedPrecondition, "NOT_AVAILABLE", DtoErrorCode.NotAvailable);

    /// <summary>The caller asks too often; the same call later may succeed.</summary>
    public static RpcException TryLater(string detail) => Make(StatusCode.ResourceExhausted, detail, DtoErrorCode.ThrottleSingle);

    /// <summary>The call cannot be carried out as things stand, or not by this player.</summary>
    public static RpcException WrongState(string detail, DtoErrorCode code = DtoErrorCode.WrongState) =>
        Make(StatusCode.FailedPrecondition, detail, code);

    public static RpcException NameTaken() => Make(StatusCode.AlreadyExists, "The name is taken.", DtoErrorCode.DuplicateName);

    private static RpcException Make(StatusCode status, string detail, DtoErrorCode code) =>
        new(
            new Status(status, detail),
            new Metadata { { "rpc-error-code", ((int)code).ToString(CultureInfo.InvariantCulture) } }
        );
}
