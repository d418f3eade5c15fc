/*
 * Counts the other play steps that run for a container and source and, once the limit is reached,
 * stops one of them or the new one. Init and SetChild prepare the step; the interpreter then calls
 * Check, which searches the worker's running scripts through the stored delegate.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Keeps a container within its limit of sounds for one source, just before a new one starts.</summary>
public sealed class MaxCountCheckStep : AudioScriptStep
{
    private readonly List<AudioScriptStep> _sameScriptsInContainer = [];
    private readonly Action<AudioScriptStep> _collect;
    private BaseAudioContainer? _targetContainer;
    private AudioScriptStep? _childStep;

    public MaxCountCheckStep() =>
        _collect = step =>
        {
            // The new sound's script is already in the running list when the check runs, so the
            // sound must be left out of its own count.
            if (step is PlayAudioClipStep && step != _childStep)
                _sameScriptsInContainer.Add(step);
        };

    public MaxCountCheckStep Init(BaseAudioContainer container, int sourceId)
    {
        (_targetContainer, SourceId) = (container, sourceId);
        return this;
    }

    public void SetChild(AudioScriptStep step) => _childStep = step;

    public void Check(AudioWorker worker)
    {
        if (_targetContainer is not { } container)
            return;

        _sameScriptsInContainer.Clear();
        worker.DoWithScriptsOfContainer(container, SourceId, _collect, testSourceId: true);
        // With a limit of 3, two others let the new sound pass and a third makes one stop. The
        // test for 0 guards the index below when the limit is 0.
        if (_sameScriptsInContainer.Count == 0 || _sameScriptsInContainer.Count < container.ContainerSoundsLimit)
            return;

        // Scripts are searched in the order in which they were posted, so the first hit belongs to
        // the oldest.
        worker.Break(
            container.ExceededLimitBehaviour == ExceededLimitBehaviour.StopOldest ? _sameScriptsInContainer[0] : _childStep
        );
    }
}
