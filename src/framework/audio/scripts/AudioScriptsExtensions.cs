/*
 * Turns containers into steps: the building methods take a step from the pool, initialise it and
 * append it to the builder, while BuildComposite leaves this to the factory of the container's
 * type. ToFormattedString walks a tree recursively and returns it as indented text. Since steps
 * are removed as they finish, the text for a running script shows what is left at that moment.
 */
using System.Globalization;
using System.Text;
using Tolvek.Audio.Data;
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>The words in which containers are compiled, and the description of a script for debugging.</summary>
public static class AudioScriptsExtensions
{
    public static IAudioScriptBuilder Wait(
        this IAudioScriptBuilder builder,
        float seconds,
        AudioStepPool stepPool,
        BaseAudioContainer? tag = null
    )
    {
        var wait = builder.AddStep(stepPool.GetSource<WaitStep>().Init(seconds));
        if (tag is not null)
            wait.TriggeredFromContainer.Add(tag);
        return builder;
    }

    public static MaxCountCheckStep CheckMaxCount(
        this IAudioScriptBuilder builder,
        AudioStepPool stepPool,
        BaseAudioContainer container,
        int sourceId
    )
    {
        // The caller still has to name the new sound with SetChild; otherwise that sound counts
        // against its own limit.
        var check = builder.AddStep(stepPool.GetSource<MaxCountCheckStep>().Init(container, sourceId));
        check.TriggeredFromContainer.Add(container);
        return check;
    }

    public static PlayAudioClipStep PlaySfx(
        this IAudioScriptBuilder builder,
        AudioClip? clip,
        AudioMixerGroup? group,
        bool loop,
        int sourceId,
        AudioStepPool stepPool
    ) => builder.AddStep(stepPool.GetSource<PlayAudioClipStep>().Init(clip, group, loop, sourceId));

    public static AudioScriptStep BuildComposite(
        this IAudioScriptBuilder builder,
        IContainers containers,
        CompositeContainer container,
        IModulator? fadeIn,
        IModulator? fadeOut,
        IModulator modulator,
        int sourceId,
        AudioStepPool stepPool
    )
    {
        var factory = container.GetContainerType().Factory;
        // The build does not carry the pool, so the factory must have it before either call below.
        factory.AudioStepPool = stepPool;
        var build = new CompositeBuild(containers, container, fadeIn, fadeOut, modulator, sourceId);
        // For a loop the modulator goes along only in the build; otherwise it is also added to the
        // finished step.
        if (container.Loop)
            return factory.BuildLoop(builder, build);

        var step = factory.BuildInternal(builder, build);
        step.AddModulator(modulator);
        return step;
    }

    public static string ToFormattedString(this AudioScriptStep step)
    {
        var text = new StringBuilder();
        Describe(step, 0, text);
        return text.ToString();
    }

    private static void Describe(AudioScriptStep step, int level, StringBuilder text)
    {
        var indent = new string(' ', level * 4);
        // One tag stays on the step's line; two or more get a line each, four spaces deeper, so at
        // level 1 the tags stand 8 spaces in.
        var tagBreak = step.TriggeredFromContainer.Count > 1 ? $"\n{indent}    " : "";
        text.Append(
            CultureInfo.InvariantCulture,
            $"{indent}{step.GetType().Name}({tagBreak}{string.Join($",{tagBreak}", step.TriggeredFromContainer)})"
        );
        text.Append(step is PlayAudioClipStep play ? $" => {play.AudioClip?.Name}\n" : "\n");
        if (step is not (ICompositeStep or LoopStep))
            return;

        text.Append(CultureInfo.InvariantCulture, $"{indent}[\n");
        // A loop is no ICompositeStep, so its current pass is described here and the child list
        // below is empty for it.
        if (step is LoopStep { LoopedStep: { } pass })
            Describe(pass, level + 1, text);
        foreach (var child in (step as ICompositeStep)?.GetSteps() ?? [])
            Describe(child, level + 1, text);
        text.Append(CultureInfo.InvariantCulture, $"{indent}]\n");
    }
}
