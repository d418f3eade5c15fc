/*
 * Keeps, for each countable, a displayed number that can lag behind the real amount from the
 * factory's record. Entry creates this state on first use, and the other methods work on it.
 * Screens poll GetAnimatedValue, which follows the real amount unless the countable is locked.
 * AnimateCountable starts Count, which moves the displayed number frame by frame. Hold a lock for
 * the whole run, or a poll will overwrite the animated number.
 */
namespace Quarrin.ViewLayer.PresentersLayer.Countables;

/// <summary>
/// Hands out the records of countables and animates the number shown when a reward arrives. While a countable is locked its number
/// stays where it was, so that the reward's flight can count it up.
/// </summary>
public interface ICountablesPresenter
{
    void GetCountables(IEnumerable<string?> countableIds, List<CountableDto> countables);
    CountableDto GetCountable(string countableId);
    Task AnimateCountable(string countableId, int delta);
    int GetAnimatedValue(string countableId);
    void LockCountable(string countableId);
    void UnlockCountable(string countableId);
}

public sealed class CountablesPresenterImpl(CountableDtoFactory factory) : ICountablesPresenter
{
    public const float AnimationDuration = 0.5f;

    private readonly Dictionary<string, AnimatedCountableDto> _animated = [];

    public void GetCountables(IEnumerable<string?> countableIds, List<CountableDto> countables)
    {
        // Null and empty ids are skipped. The caller's list is appended to, not cleared, so the
        // positions of ids and records may differ.
        foreach (var id in countableIds)
        {
            if (!string.IsNullOrEmpty(id))
                countables.Add(Entry(id).Countable);
        }
    }

    public CountableDto GetCountable(string countableId) => Entry(countableId).Countable;

    public Task AnimateCountable(string countableId, int delta)
    {
        var entry = Entry(countableId);
        entry.Routine?.Cancel();
        entry.StartValue = entry.CurrentValue;
        // The delta goes onto the old target, not the number shown, so overlapping rewards add up:
        // at 104 on the way to 110, a further 5 gives start 104, target 115 and a step of 11.
        entry.TargetValue += delta;
        entry.CurrentDuration = 0;
        entry.TotalDuration = AnimationDuration;
        entry.Routine = new CancellationTokenSource();
        Count(entry, entry.Routine.Token).Forget();
        // Count sets the flag before its first await, so this wait cannot end too early. A
        // cancelled run leaves the flag set, so the task of an earlier call ends only when the run
        // that replaced it does.
        return Wait.Until(() => !entry.IsAnimated);
    }

    public int GetAnimatedValue(string countableId)
    {
        var entry = Entry(countableId);
        if (entry.CallsForAnimation > 0)
            return entry.CurrentValue;
        // With no lock held, both numbers take the real amount, which also makes a running Count
        // stop on its next pass.
        entry.CurrentValue = entry.TargetValue = (int)entry.Countable.Amount;
        return entry.CurrentValue;
    }

    /// <summary>
    /// Locks are counted, so two locks need two unlocks. On an existing entry the last stored
    /// number is held, not the amount at the time of locking.
    /// </summary>
    public void LockCountable(string countableId) => Entry(countableId).CallsForAnimation++;

    public void UnlockCountable(string countableId)
    {
        var entry = Entry(countableId);
        // A surplus unlock is ignored, so the counter cannot go below zero and swallow a later
        // lock.
        if (entry.CallsForAnimation > 0)
            entry.CallsForAnimation--;
    }

    private AnimatedCountableDto Entry(string countableId)
    {
        if (_animated.TryGetValue(countableId, out var entry))
            return entry;
        var countable = factory.Get(countableId);
        var amount = (int)countable.Amount;
        return _animated[countableId] = new AnimatedCountableDto(countable)
        {
            StartValue = amount,
            CurrentValue = amount,
            TargetValue = amount,
            CurrentDuration = AnimationDuration,
            TotalDuration = AnimationDuration,
        };
    }

    /// <summary>Adds a growing share of the whole step on each frame, capped at the target.</summary>
    private static async Task Count(AnimatedCountableDto entry, CancellationToken token)
    {
        entry.IsAnimated = true;
        var step = entry.TargetValue - entry.StartValue;
        while (!token.IsCancellationRequested)
        {
            if (entry.CurrentValue == entry.TargetValue)
            {
                entry.IsAnimated = false;
                return;
            }
            var elapsed = entry.CurrentDuration;
            entry.CurrentDuration += Clock.DeltaTime;
            var fraction = Math.Clamp(elapsed / entry.TotalDuration, 0f, 1f);
            // The shares accumulate, so the target is reached before the duration is over: with a
            // step of 100 from 0 and frames of 0.125 s, the passes give 0, 25, 75 and then 150,
            // cut to 100.
            entry.CurrentValue = Math.Clamp(entry.CurrentValue + (int)(fraction * step), 0, Math.Max(0, entry.TargetValue));
            try
            {
                await Wait.NextFrame(token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    private sealed class AnimatedCountableDto(CountableDto countable)
    {
        public CountableDto Countable { get; } = countable;
        public int StartValue { get; set; }
        public int CurrentValue { get; set; }
        public int TargetValue { get; set; }
        public float CurrentDuration { get; set; }
        public float TotalDuration { get; set; }
        public CancellationTokenSource? Routine { get; set; }
        public bool IsAnimated { get; set; }
        public int CallsForAnimation { get; set; }
    }
}
