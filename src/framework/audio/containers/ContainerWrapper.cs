/*
 * Links a container to its parent's wrapper and gathers its modulators: summed offsets first, then
 * states, then RTPC maps.
 */
using System.Diagnostics.CodeAnalysis;
using Tolvek.Audio.Data;
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>A registered container, with its place among the others and its modulators.</summary>
public class ContainerWrapper
{
    public ContainerWrapper(BaseAudioContainer container, ContainerWrapper? parent)
    {
        Container = container;
        Parent = parent;
        // ContainerModulator reads Container and Parent from this half-built wrapper, so both must
        // be set before this line.
        Modulator = new([new ContainerModulator(this), .. container.States, .. container.RtpcParameters]);
    }

    public CompositeModulator Modulator { get; }
    public BaseAudioContainer Container { get; }
    public ContainerWrapper? Parent { get; }

    [MemberNotNullWhen(true, nameof(Parent))]
    public bool IsParentUsage => Parent is not null && !Container.OverrideParent;

    /// <summary>
    /// Climbs until a container overrides its parent or has none, and gives that one's group.
    /// </summary>
    public AudioMixerGroup? MixerGroup => IsParentUsage ? Parent.MixerGroup : Container.MixerGroup;
}
