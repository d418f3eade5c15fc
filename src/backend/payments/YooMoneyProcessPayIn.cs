/*
 * Holds the outcome of one poll as a case with its matching payload. The setters assign all three
 * properties together, so a result that is set again keeps nothing of its former case.
 */
using System.Globalization;

namespace Tolvek.Server.Services;

/// <summary>The state of a pay-in at one poll.</summary>
public sealed class YooMoneyProcessPayIn
{
    /// <summary>
    /// Read this before the payloads: Data is non-null only for the Data case and Error only for
    /// the Error case. Pending counts as an Error case too, told apart by its code.
    /// </summary>
    public YooMoneyProcessPayInResult ResultCase { get; private set; }
    public YooMoneyProcessPayInError? Error { get; private set; }
    public YooMoneyProcessPayInData? Data { get; private set; }

    public void SetNone() => (ResultCase, Error, Data) = (YooMoneyProcessPayInResult.None, null, null);

    public void SetData(int rewardId) => (ResultCase, Error, Data) = (YooMoneyProcessPayInResult.Data, null, new(rewardId));

    public void SetPending(string details) => SetError(YooMoneyProcessPayInErrorCode.Pending, details);

    public void SetCanceled(string details) => SetError(YooMoneyProcessPayInErrorCode.Canceled, details);

    private void SetError(YooMoneyProcessPayInErrorCode code, string details) =>
        (ResultCase, Error, Data) = (YooMoneyProcessPayInResult.Error, new(code, details), null);
}

public enum YooMoneyProcessPayInResult
{
    /// <summary>
    /// As the zero value, this is also the case of an instance on which no setter has run.
    /// </summary>
    None,
    Data,
    Error,
}

public sealed record YooMoneyProcessPayInError(YooMoneyProcessPayInErrorCode Code, string Details);

public enum YooMoneyProcessPayInErrorCode
{
    Pending,
    Canceled,
}

public sealed record YooMoneyProcessPayInData(int RewardId)
{
    public string TransactionId => RewardId.ToString(CultureInfo.InvariantCulture);
}
