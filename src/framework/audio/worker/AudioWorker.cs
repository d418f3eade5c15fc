/*
 * Keeps the list of running scripts. BuildScript compiles an event into a pooled script, lists it
 * and returns an id, by which StopWork and GetScriptFormattedDescription find it again. LateUpdate
 * hands the listed scripts to the interpreter and returns finished ones to the step pool. Steps
 * also reach back into the worker: a limit check searches the list with DoWithScriptsOfContainer
 * and silences a sound with Break, and a loop breaks each pass that is over.
 */
using Tolvek.Audio.Data;
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>Once a frame, after all other updates, fades the state groups, drives the mixer and advances every running script.</summary>
[RunOrder(int.MaxValue)]
public sealed class AudioWorker : Component, IAudioWorker
{
    private const int LastId = int.MaxValue - 4;

    /// <summary>
    /// Kept in the order of posting, on which MaxCountCheckStep relies to find the oldest sound.
    /// </summary>
    private readonly List<(int Id, AudioScript Script)> _runScripts = [];
    private readonly AudioScriptInterpreter _audioScriptInterpreter;
    private readonly ByMixerGroupAudioPool _pool;
    private readonly IReadOnlyList<StateAudioParameter> _stateParameters;
    private readonly IReadOnlyList<RtpcToMixerParameter> _rtpcToMixerParameters;
    private int _id = 1;

    private AudioWorker(
        Node root,
        AudioMixer mixer,
        AudioStepPool stepPool,
        IReadOnlyList<StateAudioParameter> stateGroups,
        IReadOnlyList<RtpcToMixerParameter> links
    )
    {
        AudioMixer = mixer;
        AudioStepPool = stepPool;
        _stateParameters = stateGroups;
        _rtpcToMixerParameters = links;
        _pool = new(root);
        _audioScriptInterpreter = new(_pool, stepPool);
    }

    public AudioMixer AudioMixer { get; }
    public AudioStepPool AudioStepPool { get; }

    /// <summary>The two lists are the service's own, so the worker sees banks come and go.</summary>
    public static AudioWorker Init(
        Node root,
        AudioMixer mixer,
        AudioStepPool stepPool,
        IReadOnlyList<StateAudioParameter> stateGroups,
        IReadOnlyList<RtpcToMixerParameter> links
    ) => root.Add(new AudioWorker(root, mixer, stepPool, stateGroups, links));

    public int BuildScript(IScriptSource source, IContainers containers, int sourceId, Func<Vector3> position)
    {
        var script = AudioStepPool.GetSource<AudioScript>();
        script.Position = position;
        script.Init();
        // The script joins the list only once it is built, so an action that searches the running
        // scripts meanwhile does not find it, and a build that throws leaves nothing listed.
        source.Build(script, containers, sourceId, AudioStepPool, this);

        var id = GenID();
        _runScripts.Add((id, script));
        return id;
    }

    public void StopWork(int eventId)
    {
        // An id that is not running, such as that of a finished script, is ignored.
        if (IndexOf(eventId) is not (>= 0 and var index))
            return;

        var script = _runScripts[index].Script;
        _runScripts.RemoveAt(index);
        Break(script);
    }

    public void ClearPool() => _pool.Clear();

    public string? GetScriptFormattedDescription(int eventId) =>
        IndexOf(eventId) is >= 0 and var index ? _runScripts[index].Script.ToFormattedString() : null;

    public void SetPauseForCurrentAudio(bool isPaused)
    {
        // Only the roots are marked; the interpreter copies the request down the tree as it runs.
        // Scripts posted later are not covered.
        foreach (var (_, script) in _runScripts)
            script.IsPauseRequired = isPaused;
    }

    public void UnloadPlayedAudioClips() => _audioScriptInterpreter.UnloadPlayedAudioClips();

    /// <summary>Hands the action every running step that stands for the container or for one of its direct children.</summary>
    public void DoWithScriptsOfContainer(
        BaseAudioContainer container,
        int sourceId,
        Action<AudioScriptStep> action,
        bool testSourceId
    )
    {
        // The action must not add or remove running scripts, nor change the list that holds the
        // step it is given: these lists are being enumerated.
        foreach (var (_, script) in _runScripts)
            Visit(script);

        void Visit(AudioScriptStep step)
        {
            if ((!testSourceId || step.SourceId == sourceId) && StandsFor(step, container))
                action(step);

            if (step is LoopStep { LoopedStep: { } pass })
                Visit(pass);
            if (step is not ICompositeStep composite)
                return;
            foreach (var child in composite.GetSteps())
                Visit(child);
        }
    }

    /// <summary>Silences a step at once; it is done the next time it runs.</summary>
    public void Break(AudioScriptStep? step)
    {
        switch (step)
        {
            case ICompositeStep composite:
                foreach (var child in composite.GetSteps())
                    Break(child);
                // Emptying the list is what ends a composite; it also drops waits, which have no
                // case of their own here.
                composite.GetSteps().Clear();
                break;
            case PlayAudioClipStep play:
                play.IsPaused = false;
                play.ReleaseSource(_pool);
                play.ForceStop();
                break;
            case LoopStep loop:
                // The pass is silenced first; the mark on the loop then keeps RunLoop from
                // compiling another.
                Break(loop.LoopedStep);
                loop.ForceStop();
                break;
        }
    }

    protected override void LateUpdate()
    {
        // Unscaled, so that sounds and fades keep their pace when game time is slowed or halted.
        var deltaTime = Clock.UnscaledDeltaTime;
        // Fades move before the scripts run, so that state modulators read this frame's weights.
        for (var i = 0; i < _stateParameters.Count; i++)
            _stateParameters[i].UpdateTime(deltaTime);
        for (var i = 0; i < _rtpcToMixerParameters.Count; i++)
            _rtpcToMixerParameters[i].Apply(AudioMixer);

        for (var i = 0; i < _runScripts.Count; i++)
        {
            var script = _runScripts[i].Script;
            if (!_audioScriptInterpreter.Execute(script, deltaTime, this))
                continue;

            // Stepping back keeps the script that moves into this place from being skipped.
            _runScripts.RemoveAt(i--);
            AudioStepPool.Return(script);
        }
    }

    private static bool StandsFor(AudioScriptStep step, BaseAudioContainer container)
    {
        foreach (var tag in step.TriggeredFromContainer)
        {
            // Looks just one level up: a tag whose grandparent is the container does not match by
            // itself.
            if (tag == container || tag.Parent == container)
                return true;
        }
        return false;
    }

    private int IndexOf(int eventId) => _runScripts.FindIndex(running => running.Id == eventId);

    private int GenID()
    {
        int candidate;
        do
        {
            // Ids run from 1 to 2147483642 and then start again at 1, so 0 is never given out; the
            // loop passes over ids whose scripts still run.
            candidate = _id >= LastId ? 1 : _id;
            _id = candidate + 1;
        } while (IndexOf(candidate) >= 0);
        return candidate;
    }
}
