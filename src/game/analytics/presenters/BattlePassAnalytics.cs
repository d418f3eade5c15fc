/*
 * Turns four battle pass moments into "pop_up" events, told apart by popup id, show reason and
 * result. The public methods hold only fixed strings and hand them to Send, which builds the
 * event. Nothing is kept between calls, so they may come in any order.
 */
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

public interface IBattlePassAnalytics
{
    void SendOnShowInstruction();
    void SendOnShowLevelUp();
    void SendOnShowLevelUpAccept();
    void SendOnShowLevelUpReject();
}

/// <summary>Reports the battle pass guide and its level-up popup.</summary>
public sealed class BattlePassAnalytics(IAnalyticsService analytics) : IBattlePassAnalytics
{
    public void SendOnShowInstruction() => Send("battle_pass_instruction", "button_click", "show");

    /// <summary>
    /// The three level-up reports share id and reason, so only the result separates them.
    /// </summary>
    public void SendOnShowLevelUp() => Send("battle_pass_level_up", "level_up", "show");

    public void SendOnShowLevelUpAccept() => Send("battle_pass_level_up", "level_up", "accept");

    public void SendOnShowLevelUpReject() => Send("battle_pass_level_up", "level_up", "reject");

    private void Send(string popupId, string reason, string result) =>
        analytics.SendEvent(
            "pop_up",
            new()
            {
                ["pop_up_id"] = popupId,
                ["show_reason"] = reason,
                ["result"] = result,
            }
        );
}
