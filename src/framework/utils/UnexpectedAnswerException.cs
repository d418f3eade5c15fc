namespace Tolvek.Core;

/// <summary>
/// An answer that the code has no case for: a status or kind that the server, a save or a row may send but this build does not
/// know. It is still a not-implemented failure to whoever catches one, but its name tells a mismatch between the game and what it
/// reads apart from code that is not finished.
/// </summary>
public sealed class UnexpectedAnswerException : NotImplementedException
{
    public UnexpectedAnswerException() { }

    public UnexpectedAnswerException(string message)
        : base(message) { }

    public UnexpectedAnswerException(string message, Exception innerException)
        : base(message, innerException) { }
}
