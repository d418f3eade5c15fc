/*
 * Passes both calls straight to the new-to-player feature and keeps no marks itself, so each
 * answer is the feature's current one.
 */
using Quarrin.NewToPlayer;

namespace Quarrin.Adapters.Tutorial;

/// <summary>The new-item marks as presenters see them.</summary>
public sealed class NewToPlayerAdapter(INewToPlayerFeature newToPlayerFeature) : INewToPlayerAdapter
{
    private readonly INewToPlayerFeature _newToPlayerFeature = newToPlayerFeature;

    public bool IsNew(string id) => _newToPlayerFeature.IsNew(id);

    public Task MarkAsShown(string id) => _newToPlayerFeature.MarkAsShown(id);
}
