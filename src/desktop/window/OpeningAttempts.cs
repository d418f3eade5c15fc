namespace Quarrin.Desktop.Window;

/// <summary>
/// Opens what may refuse for a moment: a refusal that passes is tried again a few times after a short pause, one that lasts
/// ends the opening at once. An attempt that opens waits for nothing.
/// </summary>
internal static class OpeningAttempts
{
    public const int Attempts = 12;

    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    /// <param name="attempt">One try: what it opened, or nothing and whether the refusal passes.</param>
    /// <param name="wait">Waits between two tries.</param>
    /// <returns>What was opened, or 0 when the refusal lasted, or passed no sooner than the last try.</returns>
    public static nint Open(Func<Attempt> attempt, Action<TimeSpan> wait)
    {
        for (var tried = 1; ; tried++)
        {
            var (opened, passing) = attempt();
            if (opened != 0 || !passing || tried == Attempts)
                return opened;
            wait(Pause);
        }
    }

    public readonly record struct Attempt(nint Opened, bool Passing)
    {
        public static Attempt Refused(bool passing) => new(0, passing);
    }
}
