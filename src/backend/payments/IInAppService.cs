using Tolvek.Server.Services;

namespace Tolvek.Server.Internal;

/// <summary>Lists the goods that the backend sells.</summary>
public interface IInAppService
{
    Task<IReadOnlyList<YooMoneyGood>> Positions();
}
