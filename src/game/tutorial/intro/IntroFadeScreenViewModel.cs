using Tolvek.Core.Ui;

namespace Quarrin.Tutorial.Intro;

/// <summary>The black cover that fades between the pages, in steps of equal time.</summary>
public sealed class IntroFadeScreenViewModel : ViewModelBehaviour
{
    [Wired]
    internal int fadeStepsCount = 15;

    [Wired]
    internal Color fadeOutColor = new(0, 0, 0, 0);

    [Wired]
    internal Color fadeInColor = new(0, 0, 0, 1f);

    private Color _fade;
    private bool _isShow;

    public Color Fade
    {
        get => _fade;
        set
        {
            _fade = value;
            OnPropertyChanged();
        }
    }

    public bool IsShow
    {
        get => _isShow;
        set => SetField(ref _isShow, value);
    }

    public Task PlayFadeIn(CancellationToken token) => Play(fadeOutColor, fadeInColor, token);

    public Task PlayFadeOut(CancellationToken token) => Play(fadeInColor, fadeOutColor, token);

    /// <summary>The last colour set is one step short of the end; the cover is hidden or the page turns right after.</summary>
    private async Task Play(Color from, Color to, CancellationToken token)
    {
        var step = 1f / fadeStepsCount;
        for (var i = 0; i < fadeStepsCount; i++)
        {
            Fade = Color.Lerp(from, to, Math.Clamp(i * step, 0, 1));
            token.ThrowIfCancellationRequested();
            await Wait.Seconds(step, token);
            token.ThrowIfCancellationRequested();
        }
    }
}

/// <summary>Draws the cover's colour, which it is given by binding.</summary>
public sealed class IntroFadeScreenVfx : ViewModelBehaviour
{
    [Wired]
    internal Graphic cover = null!;

    private Color _fade;

    public Color Fade
    {
        get => _fade;
        set
        {
            _fade = value;
            OnPropertyChanged();
            cover.Color = value;
        }
    }
}
