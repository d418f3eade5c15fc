using Quarrin.Audio;
using Tolvek.Core.Ui;

namespace Quarrin.SettingsView;

/// <summary>The switch of the sound effects. It shows a click at once, before the choice is saved.</summary>
public sealed class SoundSettingsViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly ISounds _sounds = null!;

    private bool _hasSound;

    /// <summary>The switch writes this; a change fires the matching event.</summary>
    public bool HasSound
    {
        get => _hasSound;
        set
        {
            if (value != _hasSound)
                (value ? (Action)TurnOnSound : TurnOffSound)();
        }
    }

    public void TurnOnSound()
    {
        SettingsViewFeatureEvents.TurnOnSound.Fire();
        SetField(ref _hasSound, true, nameof(HasSound));
    }

    public void TurnOffSound()
    {
        SettingsViewFeatureEvents.TurnOffSound.Fire();
        SetField(ref _hasSound, false, nameof(HasSound));
    }

    protected override void OnEnable() =>
        SetField(ref _hasSound, _sounds.AudioSettings is { IsSoundDisabled: false }, nameof(HasSound));
}
