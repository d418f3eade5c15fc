/*
 * Gives audio tests a running engine with one AudioRoot, short ways to build and load sounds, and
 * a textual view of what is heard. A test calls Load first, then Post, then reads Playing or
 * Listen; both read the AudioSource components under the root. Only one bank should be loaded per
 * rig, since its name is fixed.
 */
using Tolvek.Audio;
using Tolvek.Audio.Components;
using Tolvek.Audio.Data;
using Tolvek.Engine.Audio;

namespace Quarrin.Tests.Framework;

/// <summary>An engine with an audio root, which tells what is playing.</summary>
internal sealed class AudioRig : IDisposable
{
    private readonly AudioRoot _root;

    /// <summary>
    /// Property initializers run before the constructor body, so Engine already exists here.
    /// </summary>
    public AudioRig() => _root = Engine.Spawn(new AudioRoot { audioMixer = new() });

    public TestEngine Engine { get; } = new();

    public List<AudioSource> Sources => _root.Node.GetAllInChildren<AudioSource>().FindAll(source => source.IsPlaying);

    /// <summary>
    /// Names are sorted and repeated per source, so two sources playing "a" give "aa" whatever
    /// their order in the tree.
    /// </summary>
    public string Playing => string.Concat(Sources.Select(source => source.Clip!.Name).Order());

    /// <summary>A silent clip of one second.</summary>
    public static AudioClip Clip(string name) => new(name, 1, 1, () => []);

    /// <summary>
    /// Each character of names becomes one child with a clip of that name. Setting Parent does not
    /// load them, so pass them to Load too.
    /// </summary>
    public static SfxContainer[] Children(CompositeContainer parent, string names) =>
        [.. names.Select(name => new SfxContainer($"{name}") { Parent = parent, AudioClip = Clip($"{name}") })];

    /// <summary>Loads the container and its children, with an event "Play" and any further parameters.</summary>
    public SoundBank Load(
        BaseAudioContainer container,
        BaseAudioContainer[]? children = null,
        float fade = 0,
        params BaseAudioParameter[] parameters
    )
    {
        var play = new EventAudioParameter("Play").AddPlayEventAction(new(container) { fade = fade });
        var bank = new SoundBank(
            "Bank",
            new ContainersWorkUnit("Containers", [container, .. children ?? []]),
            null,
            new ParametersWorkUnit("Parameters", [play, .. parameters])
        );
        AudioModule.LoadSoundBank(bank);
        return bank;
    }

    public int Post(string name = "Play", int sourceId = 1)
    {
        // The step after posting lets the sound start, so callers can look at once.
        var id = AudioModule.PostEvent(name, sourceId, () => Vector3.Zero);
        Engine.Step();
        return id;
    }

    /// <summary>What plays, looked at every so often, with "-" for silence.</summary>
    public string Listen(int looks, double interval)
    {
        var heard = "";
        for (var i = 0; i < looks; i++)
        {
            // It looks before it advances, so the first character tells the state at the moment of
            // the call.
            heard += Playing.Length > 0 ? Playing : "-";
            Engine.Play(interval);
        }
        return heard;
    }

    public void Dispose() => Engine.Dispose();
}
