namespace Tolvek.Core;

/// <summary>
/// A value of the game's own types or enums that the code has no case for: a kind added without the code that handles it. Nothing
/// from outside causes one; an answer of the server, a save or a row that the code does not know is an
/// <see cref="UnexpectedAnswerException"/>. Like that one, it is a not-implemented failure to whoever catches one.
/// </summary>
public sealed class UnhandledCaseException : NotImplementedException
{
    public UnhandledCaseException() { }

    public UnhandledCaseException(string message)
        : base(message) { }

    public UnhandledCaseException(string message, Exception innerException)
        : base(message, innerException) { }
}
