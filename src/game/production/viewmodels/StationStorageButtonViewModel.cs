using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The storage button shown on the station, for the animations that fly resources onto it.</summary>
public sealed class StationStorageButtonViewModel : ViewModelBehaviour
{
    [Wired]
    internal Node animator = null!;

    [Wired]
    internal Node collectTarget = null!;

    public Node Animator => animator;
    public Node CollectTarget => collectTarget;
}
