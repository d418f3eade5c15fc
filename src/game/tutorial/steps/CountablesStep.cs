/*
 * Stores a wait for an amount of a countable, and answers the same question at once for lessons
 * that only need to check. Both go through GetCountable, which turns an unknown id into an
 * exception.
 */
using System.Globalization;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits for, or tells, how much of a resource or currency the player holds.</summary>
public sealed class CountablesStep(ICountablesAdapter countablesAdapter) : DeferredTutorialStep
{
    public CountablesStep WaitToHasAmount(string currencyId, BigInteger amount)
    {
        // Looked up at setup, so an unknown id throws here and not inside the running phase. The
        // lambda keeps this model and reads its Amount afresh at each look.
        var countable = GetCountable(currencyId);
        Store(
            token => countable.Amount >= amount ? Task.CompletedTask : Wait.Until(() => countable.Amount >= amount, token),
            string.Format(
                CultureInfo.InvariantCulture,
                "Wait to has {0} amount {1} target {2}",
                currencyId,
                countable.Amount,
                amount
            )
        );
        return this;
    }

    public bool HasResource(string countableId, BigInteger amount) => GetCountable(countableId).Amount >= amount;

    public ICountableModel GetCountable(string countableId) =>
        countablesAdapter.GetCountable(countableId)
        ?? throw new ArgumentException($"No countable {countableId}", nameof(countableId));
}
