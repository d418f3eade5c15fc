using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The profile pictures, split into those earned and those still to earn.</summary>
public interface IAvatars
{
    IReactiveList<IProfileAvatarModel> OpenedAvatars { get; }
    IReactiveList<IProfileAvatarModel> LockedAvatars { get; }
    IProfileAvatarModel? this[string? id] { get; }
}

public interface IProfileAvatarModel
{
    string Id { get; }
    string Icon { get; }
    bool IsAvailable { get; }
    bool IsNew { get; }
}
