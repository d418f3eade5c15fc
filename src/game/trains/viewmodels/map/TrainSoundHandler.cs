/*
 * Posts the start event when the train begins to move and the stop event when it stands, judging
 * by the faster of this car and one near the tail. _isPlaying remembers which event came last, so
 * each is posted once per change though HandleVisuals runs every frame. Disabling the component
 * also ends a running sound.
 */
using Quarrin.Model.Trains;
using Quarrin.Trains;
using Tolvek.Audio.Impl;

namespace Quarrin.ViewModels.Trains;

/// <summary>Starts the sound of a running train and stops it once the train stands or its rear is home.</summary>
public sealed class TrainSoundHandler : TrainElementVisualHandler
{
    private const float StandingRatio = 0.01f;

    [Wired]
    internal AudioEvent startMoveAudioEvent = null!;

    [Wired]
    internal AudioEvent stopMoveAudioEvent = null!;

    /// <summary>
    /// Counted back from the last element, which is 0: with 6 elements and a value of 2, the car at
    /// index 3 is read.
    /// </summary>
    [Wired]
    internal int wagonIndexFromTail = 2;

    [Inject]
    private readonly TrainSettings _trainSettings = null!;

    private bool _isPlaying;

    public override void HandleVisuals(TrainModel train, ITrainElementVisualData element)
    {
        var ratio = element.CurrentSpeedRatioValue;
        var wagons = _trainSettings.GetWagonsCountBasedOnResourceCount(train.Capacity);
        var rearIndex = train.TrainElements.Count - 1 - wagonIndexFromTail;
        // A train too short for that car is judged by this car's ratio alone. Taking the larger
        // ratio keeps the sound on while either car still moves.
        if (wagonIndexFromTail < wagons && rearIndex >= 0)
            ratio = MathF.Max(ratio, train.TrainElements[rearIndex].CurrentSpeedRatioValue);

        if (ratio < StandingRatio)
            StopSound();
        else if (!_isPlaying)
        {
            startMoveAudioEvent.Post(Node);
            _isPlaying = true;
        }
    }

    protected override void Awake()
    {
        if (string.IsNullOrEmpty(startMoveAudioEvent?.EventName))
            throw new InvalidOperationException("Sound component startMoveAudioEvent is not setup!");
        if (string.IsNullOrEmpty(stopMoveAudioEvent?.EventName))
            throw new InvalidOperationException("Sound component stopMoveAudioEvent is not setup!");
    }

    /// <summary>
    /// Without this the sound would go on after the car is hidden, as no further HandleVisuals call
    /// would stop it.
    /// </summary>
    protected override void OnDisable() => StopSound();

    private void StopSound()
    {
        if (!_isPlaying)
            return;
        stopMoveAudioEvent.Post(Node);
        _isPlaying = false;
    }
}
