using Tolvek.Server.Internal;

namespace Quarrin.Adapters.Profile;

public interface IPlayerNicknameDataProvider
{
    /// <summary>Checks the name with the backend and takes it on a positive verdict; answers the verdict.</summary>
    Task<CheckNicknameResponse> ChangeNickname(string nickname);
}
