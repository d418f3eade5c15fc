/*
 * Carries the sound settings of one play step through one frame. The interpreter builds the struct
 * from the step's time, passes it by reference through the step's modulators, then calls Apply for
 * the source and Apply for the step, in that order. Volume and pitch are held in the units of
 * AudioConstants and scaled only when they reach the source.
 */
using Tolvek.Engine.Audio;

namespace Tolvek.Audio.Runtime;

/// <summary>How one sound is to sound in this frame: neutral at first, then changed by each modulator in turn.</summary>
public struct PlayAudioParameters(float stepTime, float deltaTime, float stepFullTime)
{
    public bool ForceStop;
    public float Volume = AudioConstants.VolumeMinMax;
    public float Pitch = AudioConstants.PitchMinMax;
    public bool UseHighPassFilter;
    public bool UseLowPassFilter;
    public bool UseDistortionFilter;
    public bool UseEchoFilter;
    public bool Use3DSettings;
    public readonly float StepTime = stepTime;
    public readonly float DeltaTime = deltaTime;
    public readonly float StepFullTime = stepFullTime;
    public float VoiceHighPass = 5000;
    public float VoiceLowPass = 5000;
    public float StereoPan;
    public float ReverbZoneMix;
    public float DopplerLevel;
    public float Spread;
    public float MinDistance;
    public float MaxDistance;
    public AudioRolloffMode VolumeRolloff;

    /// <summary>Any offset but 0 also switches the filter on.</summary>
    public void SetVoiceHighPass(float offset)
    {
        // Once on, the filter stays on for the frame: offsets of 500 and -500 leave the cutoff at
        // 5000 with the filter still enabled.
        UseHighPassFilter |= offset != 0;
        VoiceHighPass += offset;
    }

    /// <inheritdoc cref="SetVoiceHighPass"/>
    public void SetVoiceLowPass(float offset)
    {
        UseLowPassFilter |= offset != 0;
        VoiceLowPass += offset;
    }

    public readonly void Apply(AudioSource source)
    {
        // The step is marked as well, by the other Apply, and RunPlay then releases the source in
        // the same frame.
        if (ForceStop)
        {
            source.Stop();
            return;
        }

        source.Volume = Volume * AudioConstants.VolumeMinMaxInverse;
        source.Pitch = Pitch * AudioConstants.PitchMinMaxInverse;
        source.StereoPan = StereoPan;
        source.ReverbZoneMix = ReverbZoneMix;
        source.SpatialBlend = Use3DSettings ? 1 : 0;
        if (!Use3DSettings)
            return;

        source.DopplerLevel = DopplerLevel;
        source.Spread = Spread;
        source.MinDistance = MinDistance;
        source.MaxDistance = MaxDistance;
        source.RolloffMode = VolumeRolloff;
    }

    public readonly void Apply(PlayAudioClipStep step)
    {
        // Written in both directions each frame, since the filters sit on a pooled source and may
        // still be on from the sound before.
        step.HighPassFilter.Enabled = UseHighPassFilter;
        if (UseHighPassFilter)
            step.HighPassFilter.Cutoff = VoiceHighPass;
        step.LowPassFilter.Enabled = UseLowPassFilter;
        if (UseLowPassFilter)
            step.LowPassFilter.Cutoff = VoiceLowPass;
        step.DistortionFilter.Enabled = UseDistortionFilter;
        step.EchoFilter.Enabled = UseEchoFilter;
        if (ForceStop)
            step.ForceStop();
    }
}
