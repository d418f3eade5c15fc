namespace Quarrin.Tutorial.Buttons;

/// <summary>The buttons of the screens for whose press a lesson can wait.</summary>
public enum TutorialButtonType
{
    BattlePassGoTo,
    Storage,
    Roulette,
    Delivery,
    Mining,
}
