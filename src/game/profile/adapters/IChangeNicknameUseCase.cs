/*
 * Offers the nickname change, whose ordinary refusals come back as a status rather than an
 * exception.
 */
namespace Quarrin.Adapters.Profile;

public interface IChangeNicknameUseCase
{
    Task<ChangeNicknameStatus> TryApplyNickname(string nickname);
}
