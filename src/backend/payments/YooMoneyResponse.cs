namespace Tolvek.Server.Services;

/// <summary>The outcome of a pay-in step, as a value.</summary>
public sealed record YooMoneyResponse(YooMoneyResponseReason reason, string exception = "", string error = "", string text = "");

public enum YooMoneyResponseReason
{
    NONE,
    SUCCESS,
    PENDING,
    CANCELED,
    OUT_OF_TIME,
    NO_SERVER_RESPONSE,
}
