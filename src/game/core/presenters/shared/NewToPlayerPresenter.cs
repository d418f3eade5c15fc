using Quarrin.Adapters.Tutorial;

namespace Quarrin.ViewLayer.PresentersLayer.NewToPlayer;

/// <summary>Whether the player has yet to see an item, for the badges that mark new things.</summary>
public interface INewToPlayerPresenter
{
    bool IsNew(string itemId);
    Task MarkAsShown(string itemId);
}

public sealed class NewToPlayerPresenter(INewToPlayerAdapter newToPlayer) : INewToPlayerPresenter
{
    public bool IsNew(string itemId) => newToPlayer.IsNew(itemId);

    public Task MarkAsShown(string itemId) => newToPlayer.MarkAsShown(itemId);
}
