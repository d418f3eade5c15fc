namespace Tolvek.Server.Internal;

/// <summary>Changes the player's nickname and public attributes.</summary>
public interface IProfileService
{
    /// <summary>Answers false on any failure.</summary>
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
