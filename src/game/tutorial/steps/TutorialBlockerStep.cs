/*
 * Polls the tutorial adapter by id, for one lesson, all of a list or any of a list.
 */
using Quarrin.Adapters.Tutorial;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Waits until other lessons, named by their phase or milestone ids, are done.</summary>
public sealed class TutorialBlockerStep(ITutorialAdapter adapter) : DeferredTutorialStep
{
    public TutorialBlockerStep WaitForAllTutorialBlockFinish(IReadOnlyList<string> ids)
    {
        Store(token => WaitAll(ids, token), "Wait to finish tutorial blockers");
        return this;
    }

    /// <summary>Tested before the frame's updates; an empty list waits until cancelled.</summary>
    public TutorialBlockerStep WaitForAnyTutorialBlockFinish(string[] ids)
    {
        Store(
            async token =>
            {
                // The wait comes before the test, so even an id that is already done costs one
                // wait.
                do await Wait.BeforeUpdate(token);
                while (!ids.Any(id => adapter[id]));
            },
            "Wait to finish any tutorial blockers"
        );
        return this;
    }

    public TutorialBlockerStep WaitForTutorialBlockFinish(string id)
    {
        Store(token => Wait.Until(() => adapter[id], token), "Wait to finish tutorial blockers");
        return this;
    }

    /// <summary>
    /// Waits for the ids in list order, and one found done is not checked again. With A and B, if B
    /// finishes first the loop still stays on A, then finds B done. An empty list completes at
    /// once.
    /// </summary>
    private async Task WaitAll(IReadOnlyList<string> ids, CancellationToken token)
    {
        for (var i = 0; i < ids.Count; i++)
        {
            var id = ids[i];
            await Wait.Until(() => adapter[id], token);
        }
    }
}
