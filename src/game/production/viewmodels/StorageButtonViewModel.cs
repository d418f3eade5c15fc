using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The station map's storage button, for the animations that fly resources onto it.</summary>
public sealed class StorageButtonViewModel : ViewModelBehaviour
{
    [Wired]
    internal Node storageScaleVfx = null!;

    [Wired]
    internal Node collectAnimationTargetTransform = null!;

    [Wired]
    internal StorageCapacityViewModel storageCapacityView = null!;

    public Node ScaleVfx => storageScaleVfx;
    public Node CollectTarget => collectAnimationTargetTransform;
    public StorageCapacityViewModel CapacityView => storageCapacityView;
}
