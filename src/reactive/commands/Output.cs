namespace ZezUza.Commands;

/// <summary>How one run of a command ended.</summary>
public record struct Output(Status Status, byte Result = Results.DONE, Exception? Exception = null);

public enum Status
{
    Complete,
    Canceled,
    Aborted,
}

/// <summary>The result bytes that have a meaning throughout the kit.</summary>
public static class Results
{
    public const byte DONE = 0;
    public const byte NUMBER_OF_ATTEMPTS_EXCEEDED = 255;
}
