/*
 * Collects containers and parameters in two work units and hands both to a new SoundBank. Shot,
 * Loop and Varied each make a container and pass it to Play, which stores it and adds the event
 * that starts it. Stop adds only an event, so its container must already have come from Loop.
 * Build comes last, once everything has been added.
 */
using Tolvek.Audio.Data;
using Tolvek.Engine.Animation;
using Tolvek.Engine.Audio;

namespace Quarrin.Content.Sounds;

/// <summary>Puts a sound bank together, one event and its containers at a time.</summary>
internal sealed class BankBuilder(string name)
{
    // Positional sounds are at full volume within the first distance from the listener, and gone beyond the second.
    private const float Near = 40;
    private const float Far = 220;

    private static readonly float[] PitchVariations = [-110, 0, 130];

    private readonly ContainersWorkUnit _containers = new($"{name} containers");
    private readonly ParametersWorkUnit _parameters = new($"{name} parameters");

    public SoundBank Build() => new(name, _containers, _parameters);

    public void Add(BaseAudioParameter parameter) => _parameters.Add(parameter);

    /// <summary>An RTPC value that silences a mixer group at 0 and leaves it alone at 1.</summary>
    public void Switch(string rtpcName, string exposedVolume)
    {
        // The default of 1 keeps the group audible until something sets the value to 0.
        var rtpc = new RtpcAudioParameter(rtpcName) { MinValue = 0, DefaultValue = 1 };
        Add(rtpc);
        Add(
            new RtpcToMixerParameter($"{rtpcName} link", rtpc, Curve.Linear(0, AudioMixer.Silence, 1, 0))
            {
                MixerParameter = exposedVolume,
            }
        );
    }

    public void Shot(string eventName, AudioClip clip, AudioMixerGroup group, bool isPositional = false) =>
        Play(eventName, Sfx(clip, group, loop: false, isPositional));

    public SfxContainer Loop(
        string eventName,
        AudioClip clip,
        AudioMixerGroup group,
        bool isPositional = false,
        float fadeIn = 0.3f
    ) => Play(eventName, Sfx(clip, group, loop: true, isPositional), fadeIn);

    /// <summary>A sound that is heard often, and so comes at a slightly different pitch each time.</summary>
    public void Varied(string eventName, AudioClip clip, AudioMixerGroup group)
    {
        // The parent carries the group and the limit, the children only clip and pitch. A clip
        // named "button" gives "button -110", "button 0" and "button 130", and the event plays the
        // parent, which shuffles among them.
        var variations = new CompositeContainer(clip.Name)
        {
            randomValue = new() { PlayMode = RandomContainerType.Mode.Shuffle },
            MixerGroup = group,
            VoiceLowPass = 0,
            VoiceHighPass = 0,
            ReverbZoneMix = 0,
            ContainerSoundsLimit = 4,
            ExceededLimitBehaviour = ExceededLimitBehaviour.StopOldest,
        };
        Play(eventName, variations);
        foreach (var pitch in PitchVariations)
            _containers.Add(
                new SfxContainer($"{clip.Name} {pitch}")
                {
                    Parent = variations,
                    AudioClip = clip,
                    Pitch = pitch,
                }
            );
    }

    public void Stop(string eventName, BaseAudioContainer container) =>
        Add(new EventAudioParameter(eventName).AddStopEventAction(new(container) { fade = 0.6f }));

    /// <summary>
    /// The distances are filled in for flat sounds too; isPositional decides whether the 3D
    /// settings are used. A loop is limited to one voice, so starting it again replaces the old one
    /// instead of layering, while a shot may overlap itself once.
    /// </summary>
    private static SfxContainer Sfx(AudioClip clip, AudioMixerGroup group, bool loop, bool isPositional) =>
        new(clip.Name)
        {
            AudioClip = clip,
            MixerGroup = group,
            Loop = loop,
            Use3DSettings = isPositional,
            VolumeRolloff = AudioRolloffMode.Linear,
            MinDistance = Near,
            MaxDistance = Far,
            Spread = 60,
            ContainerSoundsLimit = loop ? 1 : 2,
            ExceededLimitBehaviour = ExceededLimitBehaviour.StopOldest,
        };

    /// <summary>
    /// Returning the container in its own type lets Loop hand it on to Stop.
    /// </summary>
    private T Play<T>(string eventName, T container, float fadeIn = 0)
        where T : BaseAudioContainer
    {
        _containers.Add(container);
        Add(new EventAudioParameter(eventName).AddPlayEventAction(new(container) { fade = fadeIn }));
        return container;
    }
}
