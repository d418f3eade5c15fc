/*
 * Turns a nickname request into one backend call and a status. A lost connection becomes a status
 * of its own, an accepted name is announced to the events handler, and the refusals listed in the
 * switch go back to the caller. An empty name or an unlisted verdict raises an exception instead.
 */
using Tolvek.Server;
using Tolvek.Server.Internal;

namespace Quarrin.Adapters.Profile;

/// <summary>Changes the nickname on the backend and announces it only once it is stored.</summary>
public sealed class ChangeNicknameUseCase(
    IPlayerNicknameDataProvider nicknameDataProvider,
    IProfileNicknameEventsHandler profileNicknameEventsHandler
) : IChangeNicknameUseCase
{
    public async Task<ChangeNicknameStatus> TryApplyNickname(string nickname)
    {
        if (string.IsNullOrEmpty(nickname))
            throw new ArgumentNullException(nameof(nickname), "Nickname can't be null or empty");
        CheckNicknameResponse verdict;
        try
        {
            verdict = await nicknameDataProvider.ChangeNickname(nickname);
        }
        catch (ConnectionException)
        {
            return ChangeNicknameStatus.CONNECTION_ERROR;
        }
        switch (verdict)
        {
            case CheckNicknameResponse.OK:
                profileNicknameEventsHandler.HandleNicknameChanged(nickname);
                return ChangeNicknameStatus.OK;
            case CheckNicknameResponse.ALREADY_USED:
            case CheckNicknameResponse.SHORT_NAME:
            case CheckNicknameResponse.LONG_NAME:
            case CheckNicknameResponse.BAD_SYMBOLS:
                // The cast goes by number, so these four members must keep equal values in both
                // enums.
                return (ChangeNicknameStatus)(int)verdict;
            default:
                throw new ArgumentOutOfRangeException(nameof(verdict), verdict, null);
        }
    }
}
