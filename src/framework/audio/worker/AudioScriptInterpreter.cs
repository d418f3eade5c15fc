/*
 * Walks the tree of a script once a frame, from the public Execute down through the Run methods,
 * which return true when their step is done. RunChild removes a finished child from its parent and
 * returns it to the step pool, so a tree shrinks until its root is empty. Pause requests travel
 * down from parent to child, and forced stops travel up. A play step borrows a source from the
 * audio pool on its first run and gives it back when the sound ends or is stopped.
 */
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>Advances a script by one frame. Each operation answers whether its step is done.</summary>
public sealed class AudioScriptInterpreter(ByMixerGroupAudioPool audioPool, AudioStepPool audioStepPool)
{
    /// <summary>
    /// The clips started since the last unload, each held once however often it played; streamed
    /// ones are left out.
    /// </summary>
    private readonly HashSet<AudioClip> _executedAudioClips = [];

    public bool Execute(AudioScript script, float deltaTime, AudioWorker worker) =>
        RunSequence(script, new(script.Position(), deltaTime, worker));

    public void UnloadPlayedAudioClips()
    {
        foreach (var clip in _executedAudioClips)
            clip.Unload();
        _executedAudioClips.Clear();
    }

    /// <summary>
    /// The time is added only when no pause is required, so a paused wait stands still.
    /// </summary>
    private static bool RunWait(WaitStep wait, float deltaTime) =>
        !wait.IsPauseRequired && (wait.Time += deltaTime) >= wait.TotalTime;

    private static void FollowPause(PlayAudioClipStep step, AudioSource source)
    {
        // Acts only when the request changes, so that Pause and Resume are called once per change
        // and not in every frame.
        if (step.IsPauseRequired == step.IsPaused)
            return;

        step.IsPaused = step.IsPauseRequired;
        if (step.IsPaused)
            source.Pause();
        else
            source.Resume();
    }

    private bool Execute(AudioScriptStep step, in Frame frame)
    {
        switch (step)
        {
            case LoopStep loop:
                return RunLoop(loop, frame);
            case MaxCountCheckStep check:
                check.Check(frame.Worker);
                return true;
            case ParallelStep parallel:
                return RunParallel(parallel, frame);
            case PlayAudioClipStep play:
                // A failed step is reported as done without being run, so RunChild removes it when
                // it next comes up after its exception.
                return play.HasFailed || RunPlay(play, frame);
            case SequenceStep sequence:
                return RunSequence(sequence, frame);
            case StopContainerStep:
                return true;
            case SwitchStateStep switchState:
                switchState.Parameter?.Switch(switchState.TargetState);
                return true;
            case WaitStep wait:
                return RunWait(wait, frame.DeltaTime);
            default:
                throw new NotImplementedException($"{step} is not implemented");
        }
    }

    private bool RunSequence(SequenceStep sequence, in Frame frame)
    {
        // Goes on within the frame as long as steps finish, so a sound behind a check or an
        // elapsed wait starts without a frame's delay. The next step gets the full DeltaTime, not
        // what the wait left over.
        while (sequence.Steps.Count > 0)
        {
            if (!RunChild(sequence, sequence.Steps, 0, frame))
                return false;
        }
        return true;
    }

    private bool RunParallel(ParallelStep parallel, in Frame frame)
    {
        for (var i = 0; i < parallel.Steps.Count; )
        {
            // After a removal the next child has moved to index i, so i stays.
            if (!RunChild(parallel, parallel.Steps, i, frame))
                i++;
        }
        return parallel.Steps.Count == 0;
    }

    /// <summary>A child that is done leaves the list for the pool.</summary>
    private bool RunChild(AudioScriptStep parent, List<AudioScriptStep> children, int index, in Frame frame)
    {
        var child = children[index];
        child.IsPauseRequired = parent.IsPauseRequired;
        if (!Execute(child, frame))
            return false;

        // Read before Return, which clears the flag. The mark lets an enclosing loop end; a
        // sequence or parallel step still runs its remaining children.
        if (child.IsForceStopped)
            parent.ForceStop();
        children.RemoveAt(index);
        audioStepPool.Return(child);
        return true;
    }

    private bool RunLoop(LoopStep loop, in Frame frame)
    {
        if (loop.LoopedStep is not { } pass)
            return true;

        pass.IsPauseRequired = loop.IsPauseRequired;
        if (!loop.IsForceStopped && !pass.IsForceStopped && !Execute(pass, frame))
            return false;

        // Must be read before Break, which itself marks a play or loop pass as stopped; read
        // afterwards, a loop over such a pass would end after one round.
        if (pass.IsForceStopped)
            loop.ForceStop();
        frame.Worker.Break(pass);

        // Cleared first, so that a next pass which fails to compile ends the loop instead of failing in every frame.
        loop.LoopedStep = null;
        if (!loop.IsForceStopped)
            loop.LoopedStep = loop.RecreateMethod?.Invoke();
        // A new pass first runs in the next frame, so passes that are over at once cannot keep
        // this one busy.
        return loop.LoopedStep is null;
    }

    private bool RunPlay(PlayAudioClipStep step, in Frame frame)
    {
        var source = step.AudioSource ?? Start(step);
        source.Node.Position = frame.Position;
        // Comes before the checks below, so that a ForceStop from a modulator releases the source
        // in this same frame.
        Modulate(step, source, frame.DeltaTime);
        FollowPause(step, source);
        // A sound that has run out is told by its silent source; a paused one may be silent too,
        // so only a forced stop ends it.
        if ((!source.IsPlaying && !step.IsPaused) || step.IsForceStopped)
            step.ReleaseSource(audioPool);
        // Counted after modulating, so modulators see 0 in the first frame and a fade-in begins
        // from silence.
        if (!step.IsPaused)
            step.Time += frame.DeltaTime;
        return !step.IsStarted;
    }

    private AudioSource Start(PlayAudioClipStep step)
    {
        var source = audioPool.GetPool(step.Group).GetSource();
        // Attached before the clip is checked, so after the exception below the step still holds
        // its source, and the next frame goes on with it instead of taking another.
        step.InitSource(source);
        if (step.AudioClip is not { } clip)
        {
            throw new InvalidOperationException(
                $"Null audio clip in step initialization exception. step debug data: {step.DebugInfo} {Environment.StackTrace}"
            );
        }

        source.Play();
        if (!clip.IsStreamed)
            _executedAudioClips.Add(clip);
        return source;
    }

    private void Modulate(PlayAudioClipStep step, AudioSource source, float deltaTime)
    {
        try
        {
            var parameters = new PlayAudioParameters(step.Time, deltaTime, step.TotalTime);
            foreach (var modulator in step.Modulators)
                modulator.Modulate(ref parameters);
            parameters.Apply(source);
            parameters.Apply(step);
        }
        catch (Exception failure)
        {
            // Were the step to start again it would fail again, and hold up every later script for good.
            step.ReleaseSource(audioPool);
            step.ForceStop();
            step.HasFailed = true;
            // A null reference is wrapped with the step's debug text; other exceptions pass on
            // unchanged.
            if (failure is not NullReferenceException)
                throw;
            throw new InvalidOperationException(
                $"Null audio clip in step exception. step debug data: {step.DebugInfo} {failure.StackTrace}",
                failure
            );
        }
    }

    private readonly record struct Frame(Vector3 Position, float DeltaTime, AudioWorker Worker);
}
