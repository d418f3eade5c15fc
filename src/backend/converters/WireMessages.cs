/*
 * Makes incomplete or unknown answers fail with a message that names the cause.
 */
using System.Runtime.CompilerServices;
using Google.Protobuf;
using Tolvek.Core;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>The failures of an answer that lacks what the game needs.</summary>
internal static class WireMessages
{
    /// <summary>
    /// The compiler supplies the name from the caller's expression, so dto.Leader.Required()
    /// reports "dto.Leader".
    /// </summary>
    public static T Required<T>(this T? message, [CallerArgumentExpression(nameof(message))] string name = "")
        where T : class, IMessage => message ?? throw new InvalidDataException($"The server's answer lacks {name}.");

    /// <summary>
    /// Returns the exception; the caller must throw it.
    /// </summary>
    public static UnexpectedAnswerException Unhandled(Enum value) =>
        new($"The server answered with {value.GetType().Name}.{value}, which the game does not handle.");
}
