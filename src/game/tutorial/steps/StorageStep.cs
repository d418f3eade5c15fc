using Quarrin.Presenters.Production;

namespace Quarrin.TutorialSystem.Impl.Steps;

/// <summary>Shows the popup of a full storage; once open, it runs to the player's choice whatever happens to the lesson.</summary>
public sealed class StorageStep(IStoragePresenter storagePresenter) : DeferredTutorialStep
{
    public StorageStep ShowWarehouseFullPopup()
    {
        Store(() => storagePresenter.ShowWarehouseFullPopup(), "Show Warehouse Full Popup");
        return this;
    }
}
