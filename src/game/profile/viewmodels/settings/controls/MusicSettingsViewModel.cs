using Quarrin.Audio;
using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

/// <summary>The music switch. It shows a click at once, before the choice is saved.</summary>
public sealed class MusicSettingsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ISounds _sounds = null!;

    private bool _hasMusic;

    /// <summary>The switch writes this; a change fires the matching event.</summary>
    public bool HasMusic
    {
        get => _hasMusic;
        set
        {
            if (value != _hasMusic)
                (value ? (Action)TurnOnMusic : TurnOffMusic)();
        }
    }

    public void TurnOnMusic()
    {
        SettingsViewFeatureEvents.TurnOnMusic.Fire();
        SetField(ref _hasMusic, true, nameof(HasMusic));
    }

    public void TurnOffMusic()
    {
        SettingsViewFeatureEvents.TurnOffMusic.Fire();
        SetField(ref _hasMusic, false, nameof(HasMusic));
    }

    // While the sound feature is off there are no settings to show, and the switch shows off.
    protected override void OnEnable() =>
        SetField(ref _hasMusic, _sounds.AudioSettings is { IsMusicDisabled: false }, nameof(HasMusic));
}
