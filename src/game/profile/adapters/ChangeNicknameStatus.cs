/*
 * Numbers the outcomes of a nickname change; ChangeNicknameUseCase fills some of them by casting
 * the backend's verdict.
 */
namespace Quarrin.Adapters.Profile;

public enum ChangeNicknameStatus
{
    OK = 0,
    ALREADY_USED = 1,
    SHORT_NAME = 2,
    LONG_NAME = 3,
    BAD_SYMBOLS = 4,
    PROFANITY = 5,
    CONNECTION_ERROR = 6,
}
