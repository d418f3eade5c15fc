/*
 * Compiles a sequence container, with either one child per build or all of them in one
 * SequenceStep. The position for the first and the child list for the second are kept on the
 * factory, so each build depends on the ones before it.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Compiles a sequence container.</summary>
public sealed class SequenceContainerWorkFactory(SequenceContainerType type) : CompositeContainerWorkFactory
{
    private int _currentStep;
    private bool _isInit;

    protected override float Transition => type.Transition;

    private bool IsReversed =>
        type.PlayMode switch
        {
            SequenceContainerType.Mode.Restart => false,
            SequenceContainerType.Mode.PlayInReverseOrder => true,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type.PlayMode, null),
        };

    public override AudioScriptStep BuildInternal(IAudioScriptBuilder builder, CompositeBuild build) =>
        type.PlayType switch
        {
            SequenceContainerType.Type.Step => BuildNext(builder, build),
            SequenceContainerType.Type.Continuous => BuildAll(builder, build),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type.PlayType, null),
        };

    private AudioScriptStep BuildNext(IAudioScriptBuilder builder, CompositeBuild build)
    {
        var children = build.Children();
        // Starts over at the first build, when the position has run off either end, or when fewer
        // children are left than it needs. With three children in reverse, the position goes 2, 1,
        // 0, and then -1 leads back to 2.
        if (!_isInit || _currentStep < 0 || _currentStep >= children.Count)
            _currentStep = IsReversed ? children.Count - 1 : 0;
        _isInit = true;

        var step = build.Child(children[_currentStep], builder, null);
        _currentStep += IsReversed ? -1 : 1;
        return step;
    }

    private SequenceStep BuildAll(IAudioScriptBuilder builder, CompositeBuild build)
    {
        if (_shuffleList.Count == 0)
            _shuffleList.AddRange(build.Children());

        var sequence = BuildSequence(builder, build);
        // The list is turned round only after the sequence has been built from it, so in reverse
        // mode the order alternates: A, B, C in the first build, C, B, A in the second, then A, B,
        // C again.
        if (IsReversed)
            _shuffleList.Reverse();
        return sequence;
    }
}
