using Quarrin.DrawMapIconsFeature;
using Tolvek.Engine.Animation;

namespace Timeline.Animations;

/// <summary>Hides the map icons while one of its clips runs.</summary>
public sealed class DisableMapIconsAnimationTrack : TimelineTrack
{
    protected override string DefaultClipName => "MapIconsDisabled";

    public PostPlaybackState postPlaybackState { get; init; } = PostPlaybackState.LeaveAsIs;

    public DisableMapIconsAnimationTrack During(double start, double duration)
    {
        Clip(start, duration, new ClipDisableMapIcons());
        return this;
    }

    public override TimelineBehaviour CreateMixer(TimelineGraph graph)
    {
        var mixer = new DisableMapIconsAnimationMixerBehaviour();
        mixer.SetupPostPlaybackState(postPlaybackState);
        return mixer;
    }
}

/// <summary>A span in which the map icons are hidden.</summary>
public sealed class ClipDisableMapIcons : ClipAsset
{
    public override bool CanBlend => false;
}

/// <summary>Writes the icon layer's flag every frame, so the icons come back as soon as no clip runs.</summary>
public sealed class DisableMapIconsAnimationMixerBehaviour : TimelineBehaviour
{
    private bool _isInit;
    private bool _isActiveOnInit;
    private Node? _widget;
    private PostPlaybackState _postPlaybackState = PostPlaybackState.LeaveAsIs;

    public void SetupPostPlaybackState(PostPlaybackState state) => _postPlaybackState = state;

    /// <summary>The icon layer is not one of the widget layers here: it is the one node that shows whether icons are on.</summary>
    public void GetMapIconWidget()
    {
        if (Scenes.FindAll<DisplayedMapIconsViewModel>(includeInactive: true).FirstOrDefault() is not { } icons)
            return;
        (_widget, _isActiveOnInit, _isInit) = (icons.Node, icons.Node.ActiveSelf, true);
    }

    public override void ProcessFrame(TimelineNode node, float deltaTime, object? binding)
    {
        if (!_isInit)
            GetMapIconWidget();
        if (!_isInit || !_widget.IsAlive())
            return;
        _widget.SetActive(!node.HasRunningInput);
    }

    public override void OnGraphDestroy()
    {
        if (_widget.IsAlive() && PostPlayback.Flag(_postPlaybackState, _isActiveOnInit) is { } flag)
            _widget.SetActive(flag);
        _isInit = false;
    }
}
