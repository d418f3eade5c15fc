using Tolvek.Core.Framework;
using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

/// <summary>Names the game's version and build, for players who write to support.</summary>
public sealed class AppVersionViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IBuildInfoProvider _buildInfo = null!;

    private string _version = "";

    public string Version
    {
        get => _version;
        private set => SetField(ref _version, value);
    }

    protected override void OnEnable() => Version = $"{Application.Version}_{_buildInfo.BundleVersionCode}";
}
