namespace Quarrin.Adapters.Profile;

/// <summary>Developer operations on the save.</summary>
public interface ISaveProfileCheatsUseCase
{
    Task ClearSave();
    Task CopyUser(string playerUuid);
}
