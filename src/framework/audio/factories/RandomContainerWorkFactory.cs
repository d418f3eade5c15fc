/*
 * Chooses what a random container plays: any one child, the next from a shuffled bag, or the whole
 * bag as a sequence. The bag is the inherited _shuffleList, which lives as long as the factory, so
 * one build goes on where the last one stopped.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Compiles a random container.</summary>
public sealed class RandomContainerWorkFactory(RandomContainerType type) : CompositeContainerWorkFactory
{
    protected override float Transition => type.Transition;

    public override AudioScriptStep BuildInternal(IAudioScriptBuilder builder, CompositeBuild build)
    {
        switch (type.PlayMode)
        {
            case RandomContainerType.Mode.Step:
                var children = build.Children();
                return build.Child(children[Chance.Range(0, children.Count)], builder, build.Modulator);
            case RandomContainerType.Mode.Shuffle:
                FillBag(build);
                return build.Child(AudioUtils.Pick(_shuffleList, 0), builder, build.Modulator);
            case RandomContainerType.Mode.Continuous:
                FillBag(build);
                var sequence = BuildSequence(builder, build);
                // Emptied only after the sequence has been built from it; left full, it would make
                // FillBag keep the same order next time.
                _shuffleList.Clear();
                return sequence;
            default:
                throw new ArgumentOutOfRangeException(nameof(type), type.PlayMode, null);
        }
    }

    private void FillBag(CompositeBuild build)
    {
        // A bag with children left is not refilled, which prevents early repeats: three children
        // last three builds, and the fourth shuffles anew.
        if (_shuffleList.Count > 0)
            return;

        _shuffleList.AddRange(build.Children());
        AudioUtils.Shuffle(_shuffleList);
    }
}
