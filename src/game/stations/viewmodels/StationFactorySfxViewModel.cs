using Quarrin.Audio;
using Quarrin.Model.Providers;
using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Stations;

/// <summary>Plays a sound each time any factory finishes a production run, while it stands active.</summary>
public sealed class StationFactorySfxViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IFactoryProvider _factoryProvider = null!;

    [Wired]
    internal SfxAudioComponent? sfxOnEndProduction;

    protected override void OnEnable() => _factoryProvider.OnFinishProcess += Finished;

    protected override void OnDisable() => _factoryProvider.OnFinishProcess -= Finished;

    private void Finished(string factoryId) => sfxOnEndProduction?.PlaySfx();
}
