/*
 * Adds a container's steps to the script of a posted event. A positive fade becomes both a fade-in
 * and a fade-out of that length, while 0 or less passes null for both. A container with no wrapper
 * adds nothing, but a delay from the base class still stays in the script.
 */
using Tolvek.Audio.Runtime;

namespace Tolvek.Audio.Data;

/// <summary>Plays a container, unless its bank is not loaded.</summary>
public sealed class PlayEventAction(BaseAudioContainer container) : BaseEventAction
{
    protected override void BuildInternal(
        IAudioScriptBuilder builder,
        IContainers containers,
        int sourceId,
        AudioStepPool stepPool,
        AudioWorker worker
    )
    {
        var fadeIn = fade > 0 ? new FadeInModulator(fade) : null;
        var fadeOut = fade > 0 ? new FadeOutModulator(fade) : null;
        containers.GetWrapper(container)?.BuildScript(builder, containers, fadeIn, fadeOut, null, sourceId);
    }
}
