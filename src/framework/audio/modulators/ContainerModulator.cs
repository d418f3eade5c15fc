/*
 * Sums the offsets along the chain of parents into fields when it is constructed, and adds those
 * sums to the parameters at each Modulate. Rolloff and the 3D flag are not summed but read from
 * the container itself. The chain of wrappers is not walked again, so playing costs the same at
 * any depth.
 */
using Tolvek.Audio.Data;

namespace Tolvek.Audio.Runtime;

/// <summary>Adds the offsets of a container and all its ancestors, summed once at registration.</summary>
public sealed class ContainerModulator : IModulator
{
    private readonly BaseAudioContainer _container;
    private float _volume;
    private float _pitch;
    private float _highPass;
    private float _lowPass;
    private float _stereoPan;
    private float _reverbZoneMix;
    private float _dopplerLevel;
    private float _spread;
    private float _minDistance;
    private float _maxDistance;

    public ContainerModulator(ContainerWrapper wrapper)
    {
        _container = wrapper.Container;
        CalculateValues(wrapper);
    }

    public void Modulate(ref PlayAudioParameters parameters)
    {
        parameters.Volume += _volume;
        parameters.Pitch += _pitch;
        parameters.SetVoiceHighPass(_highPass);
        parameters.SetVoiceLowPass(_lowPass);
        parameters.StereoPan += _stereoPan;
        parameters.ReverbZoneMix += _reverbZoneMix;
        parameters.DopplerLevel += _dopplerLevel;
        parameters.Spread += _spread;
        parameters.MinDistance += _minDistance;
        parameters.MaxDistance += _maxDistance;
        // Assigned rather than added, so of several such modulators the last one applied decides
        // the rolloff.
        parameters.VolumeRolloff = _container.VolumeRolloff;
        // Can only switch 3D on; a flag set by an earlier modulator stays.
        parameters.Use3DSettings |= _container.Use3DSettings;
    }

    private void CalculateValues(ContainerWrapper? wrapper)
    {
        // OverrideParent does not cut the walk short, so ancestors' offsets still count. A volume
        // of -48 under a parent's -24 gives -72.
        for (; wrapper is not null; wrapper = wrapper.Parent)
        {
            var container = wrapper.Container;
            _volume += container.Volume;
            _pitch += container.Pitch;
            _highPass += container.VoiceHighPass;
            _lowPass += container.VoiceLowPass;
            _stereoPan += container.StereoPan;
            _reverbZoneMix += container.ReverbZoneMix;
            // Skips the 3D offsets of this level alone, as the walk still moves on to the parent.
            // A child without 3D settings under a 3D parent whose MaxDistance is 500 thus still
            // adds 500.
            if (!container.Use3DSettings)
                continue;

            _dopplerLevel += container.DopplerLevel;
            _spread += container.Spread;
            _minDistance += container.MinDistance;
            _maxDistance += container.MaxDistance;
        }
    }
}
