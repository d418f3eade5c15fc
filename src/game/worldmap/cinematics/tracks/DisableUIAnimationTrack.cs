/*
 * Switches two interface roots, widgets and popups, off while a clip runs and on otherwise. The
 * track passes its post-playback choice to the mixer, which looks up both roots itself instead of
 * using a binding. It writes their flags in each processed frame, and when the graph is destroyed
 * it applies the flag, if any, that PostPlayback.Flag returns for that choice.
 */
using Tolvek.Engine.Animation;

namespace Timeline.Animations;

/// <summary>Hides the widget interface and the popups while one of its clips runs.</summary>
public sealed class DisableUIAnimationTrack : TimelineTrack
{
    protected override string DefaultClipName => "UiDisabled";

    public PostPlaybackState postPlaybackState { get; init; } = PostPlaybackState.LeaveAsIs;

    public DisableUIAnimationTrack During(double start, double duration)
    {
        Clip(start, duration, new ClipDisableUI());
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph)
    {
        var mixer = new DisableUIAnimationMixerBehaviour();
        mixer.SetupPostPlaybackState(postPlaybackState);
        return mixer;
    }
}

/// <summary>A span in which the interface is hidden.</summary>
public sealed class ClipDisableUI : ClipAsset
{
    public override bool CanBlend => false;
}

/// <summary>Writes the flags of the widgets root and the popups root every frame while its timeline plays.</summary>
public sealed class DisableUIAnimationMixerBehaviour : TimelineBehaviour
{
    private bool _isInit;
    private bool _isActiveOnInit;
    private Node? _widgetsRoot;
    private Quarrin.Popups.UIRoot? _popupsRoot;
    private PostPlaybackState _postPlaybackState = PostPlaybackState.LeaveAsIs;

    public void SetupPostPlaybackState(PostPlaybackState state) => _postPlaybackState = state;

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        _popupsRoot ??= Scenes.FindAll<Quarrin.Popups.UIRoot>().FirstOrDefault();
        if (!_isInit)
        {
            // Until a widgets root exists nothing is written, popups included, and the next frame
            // tries again. The active flag is read before this mixer's first write, so it holds
            // the state from before the hiding.
            if (Tolvek.Widgets.Utils.Root is not { } root)
                return;
            (_widgetsRoot, _isActiveOnInit, _isInit) = (root, root.ActiveSelf, true);
        }
        var visible = !node.HasRunningInput;
        if (_widgetsRoot.IsAlive())
            _widgetsRoot.SetActive(visible);
        if (_popupsRoot is null)
        {
            Log.Warning("Please spawn popups");
            return;
        }
        _popupsRoot.Node.SetActive(visible);
    }

    public override void OnGraphDestroy()
    {
        // The flag recorded from the widgets root serves both roots, and the popups are written
        // only if the widgets root is still alive.
        if (_widgetsRoot.IsAlive() && PostPlayback.Flag(_postPlaybackState, _isActiveOnInit) is { } flag)
        {
            _widgetsRoot.SetActive(flag);
            if (_popupsRoot.IsAlive())
                _popupsRoot.Node.SetActive(flag);
        }
        _isInit = false;
    }
}
