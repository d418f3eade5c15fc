using Tolvek.Core.Ui;

namespace Quarrin.StationReward;

/// <summary>The reward icons are drawn while this stands active in the station scene.</summary>
public sealed class StationRewardVisualHolder : ViewModelBehaviour
{
    [Inject]
    private readonly StationRewardIconDataProvider _icons = null!;

    protected override void OnEnable() => _icons.Enable();

    protected override void OnDisable() => _icons.Disable();
}
