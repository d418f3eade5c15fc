namespace Tolvek.Core.Commands;

/// <summary>
/// The reason of a refused action as the player reads it: the step of the data layer that refuses names the text key of its
/// reason on the failure that it throws, whatever the failure's type, and the notice that tells the player of the failure shows
/// that text. A failure that names no reason is told in the notice's general words.
/// </summary>
public static class Refusal
{
    private const string ReasonKey = "Tolvek.Refusal.Reason";

    /// <summary>Names the text key of the failure's reason; returns the failure, to be thrown.</summary>
    public static T Because<T>(this T failure, string reasonKey)
        where T : Exception
    {
        ArgumentException.ThrowIfNullOrEmpty(reasonKey);
        failure.Data[ReasonKey] = reasonKey;
        return failure;
    }

    /// <summary>The text key of the reason that the failure, or a failure that it wraps, names; null when none names one.</summary>
    public static string? ReasonOf(Exception? failure)
    {
        for (; failure is not null; failure = Wrapped(failure))
            if (failure.Data[ReasonKey] is string key)
                return key;
        return null;
    }

    private static Exception? Wrapped(Exception failure) =>
        failure is AggregateException { InnerExceptions.Count: 1 } single ? single.InnerExceptions[0] : failure.InnerException;
}
