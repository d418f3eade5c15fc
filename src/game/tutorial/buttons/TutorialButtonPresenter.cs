namespace Quarrin.Tutorial.Buttons;

/// <summary>Holds one wait for each kind of tutorial button, for as long as the main scene.</summary>
public sealed class TutorialButtonPresenter
{
    private readonly Dictionary<TutorialButtonType, TutorialButtonDto> _dtos = Enum.GetValues<TutorialButtonType>()
        .ToDictionary(type => type, _ => new TutorialButtonDto());

    public TutorialButtonDto GetButtonDto(TutorialButtonType buttonType) => _dtos[buttonType];

    public Task WaitClickOnButton(TutorialButtonType buttonType, CancellationToken cancellationToken) =>
        _dtos[buttonType].StartWait(cancellationToken);

    public void ButtonClicked(TutorialButtonType buttonType) => _dtos[buttonType].Clicked();
}
