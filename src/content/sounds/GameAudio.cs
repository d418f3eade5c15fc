/*
 * Assembles the nodes that carry the game's audio. Root makes a mixer with a music and an effects
 * group, fills the bank through BankBuilder and puts it on one node with ClickSound, whose Button
 * event is defined in that bank. MainScene ties region names to music events that the same bank
 * defines. A sound therefore needs three things to agree: a name in SoundEvents, a clip, and a
 * line in Bank that joins them.
 */
using Quarrin.Audio;
using Quarrin.Enums;
using Quarrin.Model;
using Tolvek.Audio.Components;
using Tolvek.Audio.Data;
using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>The game's mixer, its one sound bank and the regions' music.</summary>
public static class GameAudio
{
    /// <summary>
    /// Each exposed name is used twice, by AddGroup in Root and by Switch in Bank. Both must be the
    /// same string, or the switch drives a volume that no group exposes.
    /// </summary>
    private const string MusicVolume = "MusicVolume";
    private const string EffectsVolume = "EffectsVolume";

    /// <summary>Belongs to the project context: the audio module cannot be brought up twice.</summary>
    public static Node Root()
    {
        var mixer = new AudioMixer();
        var music = mixer.AddGroup("Music", exposedVolume: MusicVolume);
        var effects = mixer.AddGroup("Effects", exposedVolume: EffectsVolume);
        return new Node("AudioRoot").With(
            new AudioRoot { audioMixer = mixer, initialBanks = [Bank(music, effects)] },
            new ClickSound()
        );
    }

    /// <summary>What the main scene holds; its context must also carry a <see cref="SoundInstaller"/>.</summary>
    public static Node MainScene() =>
        new Node("Sounds").With(
            new SoundsSnapshotService(),
            new MainMusicProvider
            {
                regionMusicData =
                [
                    new(nameof(ViewStates.baltimore), SoundEvents.BaltimoreMusic),
                    new(nameof(ViewStates.baltimore_christmas), SoundEvents.BaltimoreMusic),
                    new(nameof(ViewStates.baltimore_thanksgiving_day), SoundEvents.BaltimoreMusic),
                    new(nameof(ViewStates.new_york), SoundEvents.NewYorkMusic),
                ],
            }
        );

    /// <summary>
    /// The groups must exist before this runs, because each container keeps a reference to the one
    /// it plays through.
    /// </summary>
    private static SoundBank Bank(AudioMixerGroup music, AudioMixerGroup effects)
    {
        var bank = new BankBuilder("Game");
        // The Audio prefix is needed: within this namespace a bare Sounds means
        // Quarrin.Content.Sounds.
        bank.Switch(Audio.Sounds.MUSIC_RTCP, MusicVolume);
        bank.Switch(Audio.Sounds.SOUND_RTCP, EffectsVolume);
        // Taking the names from the enum makes a new view state known to the bank without an edit
        // here. MainScene's region keys are names from the same enum.
        bank.Add(
            new StateAudioParameter(
                Constants.SoundStates.GameSoundStateName,
                Enum.GetNames<ViewStates>(),
                nameof(ViewStates.Empty)
            )
        );

        bank.Varied(SoundEvents.Button, InterfaceSounds.Button, effects);
        bank.Varied(SoundEvents.Coins, InterfaceSounds.Coins, effects);
        bank.Varied(SoundEvents.Collect, InterfaceSounds.Collect, effects);
        bank.Varied(SoundEvents.RouletteTick, InterfaceSounds.RouletteTick, effects);
        bank.Shot(SoundEvents.WindowOpen, InterfaceSounds.WindowOpen, effects);
        bank.Shot(SoundEvents.WindowClose, InterfaceSounds.WindowClose, effects);
        bank.Shot(SoundEvents.Error, InterfaceSounds.Error, effects);
        bank.Shot(SoundEvents.Reward, InterfaceSounds.Reward, effects);
        bank.Shot(SoundEvents.LevelUp, InterfaceSounds.LevelUp, effects);
        bank.Shot(SoundEvents.Chest, InterfaceSounds.Chest, effects);
        bank.Shot(SoundEvents.EndTimer, InterfaceSounds.EndTimer, effects);

        bank.Shot(SoundEvents.Building, WorldSounds.Building, effects);
        bank.Shot(SoundEvents.BuildingMove, WorldSounds.BuildingMove, effects);
        bank.Shot(SoundEvents.FactoryStart, WorldSounds.FactoryStart, effects);
        bank.Shot(SoundEvents.FactoryDone, WorldSounds.FactoryDone, effects);
        // These loops get no stop event in the bank, so whoever starts one has to stop it by other
        // means.
        bank.Loop(SoundEvents.SteelFactory, WorldSounds.Forge, effects);
        bank.Loop(SoundEvents.WoodFactory, WorldSounds.Saw, effects);
        bank.Loop(SoundEvents.BrewingPlant, WorldSounds.Vat, effects);
        bank.Loop(SoundEvents.BrickFactory, WorldSounds.BrickPress, effects);
        // The inner Loop runs first, so the container and its play event are in the bank before
        // the stop event that refers to the container. The two train sounds are the only
        // positional ones here.
        bank.Stop(SoundEvents.TrainChuffStop, bank.Loop(SoundEvents.TrainChuff, WorldSounds.Chuff, effects, isPositional: true));
        bank.Shot(SoundEvents.TrainWhistle, WorldSounds.Whistle, effects, isPositional: true);

        // Music goes through its own group, so the effects switch leaves it alone, and it fades in
        // over 2 instead of the default 0.3.
        bank.Loop(SoundEvents.BaltimoreMusic, BaltimoreWaltz.Clip, music, fadeIn: 2);
        bank.Loop(SoundEvents.NewYorkMusic, NewYorkStroll.Clip, music, fadeIn: 2);
        return bank.Build();
    }
}
