/*
 * A leaf of the container tree, which ContainerWorker compiles into a single PlaySfx step.
 */
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Data;

/// <summary>Plays one clip.</summary>
public sealed class SfxContainer(string assetName) : BaseAudioContainer(assetName)
{
    public AudioClip? AudioClip { get; init; }
}
