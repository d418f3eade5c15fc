/*
 * Turns one container into steps on a builder: a limit check, a wait if the initial delay is above
 * zero, then a clip or a whole composite. The composite factories call BuildScript again for each
 * child they choose, so a tree of containers is compiled recursively. The caller gets the
 * content's step, to which it can add further modulators.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Compiles a registered container into steps.</summary>
public sealed class ContainerWorker(BaseAudioContainer container, ContainerWrapper? parent, AudioStepPool audioStepPool)
    : ContainerWrapper(container, parent)
{
    /// <summary>Appends the limit check, the initial delay and the content, and gives the content's step.</summary>
    public AudioScriptStep BuildScript(
        IAudioScriptBuilder builder,
        IContainers containers,
        IModulator? fadeIn,
        IModulator? fadeOut,
        IModulator? additional,
        int sourceId
    )
    {
        var limitCheck = builder.CheckMaxCount(audioStepPool, Container, sourceId);
        if (Container.InitialDelay.GetValue() is > 0 and var delay)
            builder.Wait(delay, audioStepPool, Container);

        var content = Container switch
        {
            CompositeContainer composite => builder.BuildComposite(
                containers,
                composite,
                fadeIn,
                fadeOut,
                Modulator,
                sourceId,
                audioStepPool
            ),
            SfxContainer sfx => builder.PlaySfx(sfx.AudioClip, MixerGroup, sfx.Loop, sourceId, audioStepPool),
            _ => throw new ArgumentOutOfRangeException(nameof(Container), Container, null),
        };
        // The check was added ahead of the content, so it can be given the content's step only now
        // that this is built.
        limitCheck.SetChild(content);
        content.TriggeredFromContainer.Add(Container);
        // The container's own offsets go in before the additional modulator, because some of those
        // multiply: an offset added after a cross-fade would escape its scaling.
        content.AddModulator(Modulator);
        content.AddModulator(additional);
        content.AddModulator(fadeIn);
        content.AddModulator(fadeOut);
        return content;
    }
}
