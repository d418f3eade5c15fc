using Tolvek.Core.Commands;

namespace Quarrin.Popups;

/// <summary>Runs a player's action and tells a refusal of it, in its reason's words; any other failure goes on to the caller.</summary>
public static class RefusalNotices
{
    /// <returns>Whether the action was refused, once the player has read why.</returns>
    public static async Task<bool> Refused(this IInformationPopupPresenter notices, Task action)
    {
        try
        {
            await action;
            return false;
        }
        catch (Exception failure) when (Refusal.ReasonOf(failure) is { } reason)
        {
            await notices.ShowRefusal(reason);
            return true;
        }
    }
}
