/*
 * Lists the outcomes that ProfileNicknamePresenter.TryChangeNickname reports to its caller.
 */
namespace Quarrin.Presenters.Profile.Screen;

public enum ChangeNicknameResult
{
    Valid = 0,
    PlayerOffline = 1,
    NotPassFilter = 2,
    NickIsOccupied = 3,
    NickIsShort = 4,
    UnauthorizedCharacters = 5,
}
