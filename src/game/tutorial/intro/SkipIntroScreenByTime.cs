namespace Quarrin.Tutorial.Intro;

/// <summary>Turns its page by itself a while after the page was shown, once per showing.</summary>
public sealed class SkipIntroScreenByTime : Component
{
    [Wired]
    internal float _skipTime = 3;

    [Wired]
    internal IntroViewModel _introViewModel = null!;

    private bool _isSkip;
    private float _introStartTimer;

    protected override void OnEnable()
    {
        _isSkip = false;
        _introStartTimer = 0;
    }

    protected override void Update()
    {
        if (_isSkip)
            return;
        _introStartTimer += Clock.DeltaTime;
        if (_introStartTimer < _skipTime)
            return;
        _isSkip = true;
        _introViewModel.NextPage();
    }
}
