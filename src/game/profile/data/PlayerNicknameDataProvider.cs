using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Server;
using Tolvek.Server.Internal;

namespace Quarrin.Data.Profile;

/// <summary>Asks the backend whether a nickname is free, and takes it when it is.</summary>
public sealed class PlayerNicknameDataProvider(IServerInternalServices serverInternalServices, IGlimraQuarrin glimra)
    : IPlayerNicknameDataProvider
{
    private const string LOG_TAG = "PlayerNicknameDataProvider";

    public async Task<CheckNicknameResponse> ChangeNickname(string nickname)
    {
        var service = serverInternalServices.ProfileService;
        Log.Info($"[{LOG_TAG}] Check nickname started");
        var verdict = await service.CheckNickname(nickname);
        Log.Info($"[{LOG_TAG}] Check nickname result: {verdict}");
        if (verdict != CheckNicknameResponse.OK)
            return verdict;
        Log.Info($"[{LOG_TAG}] Change nickname started");
        bool changed;
        try
        {
            changed = await service.ChangeNickname(nickname);
        }
        catch (NicknameRefusedException refused)
        {
            // Taken by another player since the check, say: the player reads the server's reason.
            Log.Info($"[{LOG_TAG}] Change nickname refused: {refused.Reason}");
            return refused.Reason;
        }
        Log.Info($"[{LOG_TAG}] Change nickname result: {changed}");
        // A name that the backend did not store must not be announced as the player's.
        if (!changed)
            throw new ConnectionException("The nickname was not changed");
        glimra.Player.Nickname = nickname;
        return CheckNicknameResponse.OK;
    }
}
