namespace Tolvek.Server.Internal;

/// <summary>Changes the player's nickname and public attributes.</summary>
public interface IProfileService
{
    /// <summary>Answers false when the server could not be asked; a name that the server refuses throws <see cref="NicknameRefusedException"/>.</summary>
    Task<bool> ChangeNickname(string nickname);

    Task<CheckNicknameResponse> CheckNickname(string nickname);
    Task SetAttributes(IReadOnlyDictionary<string, string> attributes);
}

public enum CheckNicknameResponse
{
    OK,
    ALREADY_USED,
    SHORT_NAME,
    LONG_NAME,
    BAD_SYMBOLS,
}

/// <summary>The server refused to store the nickname, for this reason.</summary>
public sealed class NicknameRefusedException(CheckNicknameResponse reason)
    : Exception($"The server refused the nickname: {reason}")
{
    public CheckNicknameResponse Reason { get; } = reason;
}
