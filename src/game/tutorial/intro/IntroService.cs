using Quarrin.ContentLoader;

namespace Quarrin.Tutorial.Intro;

/// <summary>Lives for the whole process; it knows the intro that runs, if any.</summary>
public sealed class IntroService(IContentLoaderFeature contentLoaderFeature) : IIntro
{
    private readonly IContentLoaderFeature _contentLoaderFeature = contentLoaderFeature;
    private IntroViewModel? _currentIntro;

    public bool IsRunning => _currentIntro is not null;

    public async Task Show(string id)
    {
        _currentIntro = await _contentLoaderFeature.Instantiate<IntroViewModel>(id, null);
        try
        {
            await _currentIntro.Init(id);
        }
        finally
        {
            _currentIntro = null;
        }
    }

    public void SkipIntro() => _currentIntro?.Skip();
}

/// <summary>The developer face of the intro; no installer binds it.</summary>
public sealed class SkipIntroService(IntroService introService) : IIntroCheats
{
    public void SkipIntro() => introService.SkipIntro();

    public bool IsRunning => introService.IsRunning;
}
