/*
 * Holds what GeneratedOrderBuilder draws for one order. The properties start at empty defaults and
 * each step of the builder fills its own, so a step that was not called leaves its default in the
 * result.
 */
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.GeneratedOrders;

/// <summary>The drawn content of one new generated order.</summary>
public sealed class GeneratedData(string id)
{
    public string Id { get; } = id;
    /// <summary>
    /// Null until SelectRandomDifficulty has drawn one; the builder's later steps throw on null.
    /// </summary>
    public GeneratedOrderTypeConfig? Difficulty { get; set; }
    public string GoalId { get; set; } = "";
    public int Goal { get; set; }
    public int TimeInSeconds { get; set; }
    public GeneratedDataReward Reward { get; } = new();
    public string RequiredLocomotiveTypeId { get; set; } = "";
}

public sealed class GeneratedDataReward
{
    public int Experience { get; set; }
    public int Keys { get; set; }
    public GeneraredDataPassReward SeasonPassData { get; set; } = new("", 0);
    public GeneraredDataPassReward EventPassData { get; set; } = new("", 0);
}

public sealed record GeneraredDataPassReward(string PassPointsCurrency, int PassPoints);
