/*
 * Runs the premium command and then the points command as one step. Their Run methods are called
 * directly, so IsCanBeApplied has to ask both beforehand.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.SeasonPass.Commands;

/// <summary>Opens the premium track and adds the points that come with the dearer offer.</summary>
public sealed class OpenSeasonPassPremiumPlusPointsCommand(string seasonPassId) : ICommand
{
    private readonly OpenSeasonPassPremiumCommand _openPremium = new(seasonPassId);

    /// <summary>
    /// The points command refuses an ended pass, which the premium command alone would let through.
    /// The config comes before it because it holds the number of points.
    /// </summary>
    public bool IsCanBeApplied(CommandContext context) =>
        _openPremium.IsCanBeApplied(context)
        && context.Config.Get<SeasonPassConfig>(seasonPassId) is { } config
        && AddPoints(config).IsCanBeApplied(context);

    public async Task Run(CommandContext context)
    {
        await _openPremium.Run(context);
        await AddPoints(context.Config.Require<SeasonPassConfig>(seasonPassId)).Run(context);
    }

    private AddSeasonPassPointsCommand AddPoints(SeasonPassConfig config) => new(config.PremiumPlusPoints, seasonPassId);
}
