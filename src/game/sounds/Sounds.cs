using Quarrin.Model.Items;
using Tolvek.Audio;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Audio;

public interface ISounds
{
    /// <summary>Null while the feature is off.</summary>
    AudioData? AudioSettings { get; }

    Task ToggleMusic(bool isOn);

    Task ToggleSound(bool isOn);
}

/// <summary>Keeps the player's music and sound switches in the profile and applies them to the mix.</summary>
public sealed class Sounds(ICommandsProcessor processor, IInventory inventory) : ISounds
{
    public const string MUSIC_RTCP = "Music_RTPC";
    public const string SOUND_RTCP = "SFX_RTPC";

    public AudioData AudioSettings => inventory.Single<AudioData>();

    public void InitSound()
    {
        Apply(MUSIC_RTCP, !AudioSettings.IsMusicDisabled);
        Apply(SOUND_RTCP, !AudioSettings.IsSoundDisabled);
    }

    public Task SetupAudioAsync(bool isSoundDisabled, bool isMusicDisabled) =>
        processor.Execute(new SetupAudioCommand(isSoundDisabled, isMusicDisabled));

    public async Task ToggleMusic(bool isOn)
    {
        await SetupAudioAsync(AudioSettings.IsSoundDisabled, !isOn);
        Apply(MUSIC_RTCP, isOn);
    }

    public async Task ToggleSound(bool isOn)
    {
        await SetupAudioAsync(!isOn, AudioSettings.IsMusicDisabled);
        Apply(SOUND_RTCP, isOn);
    }

    private static void Apply(string rtpc, bool isOn) => AudioModule.SetRtpcValue(rtpc, isOn ? 1 : 0);
}
