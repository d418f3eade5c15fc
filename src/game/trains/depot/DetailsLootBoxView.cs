/*
 * Plays the details chest through its timelines: Show runs the fall and then the idle loop, and
 * Open runs the show, an idle that can be skipped, and the opening. Both start a task and return
 * at once, so the caller steers them later through the token, SkipDetailChestAnimation and Reset.
 */
using Quarrin.CameraModule.States;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.Trains.Depot;

/// <summary>The chest of details in the depot scene, with its camera and timelines.</summary>
public sealed class DetailsLootBoxView : Component
{
    [Inject]
    private readonly ICinematic _cinematicFeature = null!;

    [Inject]
    private readonly IDepotCameraState _depotCameraState = null!;

    [Wired]
    internal Node _model = null!;

    [Wired]
    internal VirtualCamera _camera = null!;

    [Wired]
    internal TimelineDirector _fallTimeline = null!;

    [Wired]
    internal TimelineDirector _showTimeline = null!;

    [Wired]
    internal TimelineDirector _idleBeforeOpenTimeline = null!;

    [Wired]
    internal TimelineDirector _openTimeline = null!;

    [Wired]
    internal TimelineDirector _idleTimeline = null!;

    /// <summary>
    /// Set by a skip and read by Opening between two timelines; it is how a skip made during the
    /// show timeline is remembered.
    /// </summary>
    private bool _skip;

    public void Show(CancellationToken token) => Falling(token).Forget();

    public void Open(CancellationToken token) => Opening(token).Forget();

    public void SkipDetailChestAnimation()
    {
        _skip = true;
        // Covers a skip that comes when this idle is already playing and the flag has been read.
        _idleBeforeOpenTimeline.Stop();
    }

    /// <summary>
    /// Stops the timelines but not a waiting task, so cancel the token as well; otherwise Falling
    /// or Opening can still start its last timeline on the hidden chest.
    /// </summary>
    public void Reset()
    {
        _idleTimeline.Stop();
        _fallTimeline.Stop();
        _showTimeline.Stop();
        _openTimeline.Stop();
        _idleBeforeOpenTimeline.Stop();
        _model.SetActive(false);
    }

    private async Task Falling(CancellationToken token)
    {
        _model.SetActive(true);
        _depotCameraState.SwitchToVirtualCamera(_camera);
        await _cinematicFeature.PlayCinematic(_fallTimeline);
        // The token is tested after the wait because it may have been cancelled while the chest
        // was falling.
        if (!token.IsCancellationRequested)
            _idleTimeline.Play();
    }

    private async Task Opening(CancellationToken token)
    {
        // Clears a skip left from an earlier opening, which would drop the idle this time too.
        _skip = false;
        _idleTimeline.Stop();
        await _cinematicFeature.PlayCinematic(_showTimeline);
        if (!_skip)
            await _cinematicFeature.PlayCinematic(_idleBeforeOpenTimeline);
        if (!token.IsCancellationRequested)
            _openTimeline.Play();
    }
}
