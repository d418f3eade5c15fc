/*
 * Puts a switch in front of PlayerFeature: each member tests IsEnabled and either forwards the
 * call or answers with zero, false, an empty queue or a finished task. The cheat interface is not
 * implemented here.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Profile;

/// <summary>While the feature row is off, the player has no level, no experience and nothing to show.</summary>
public sealed class PlayerFeatureDecorator(PlayerFeature feature, IConfigService configService)
    : BaseFeatureDecorator<PlayerFeature>(feature, configService),
        IPlayerFeature,
        IPlayerPlaytimeGateway
{
    public int TotalPlaytime => IsEnabled ? Feature.TotalPlaytime : 0;
    public int Experience => IsEnabled ? Feature.Experience : 0;
    public int Level => IsEnabled ? Feature.Level : 0;
    public int CheatedTimes => IsEnabled ? Feature.CheatedTimes : 0;
    public bool IsPayer => IsEnabled && Feature.IsPayer;
    public bool IsCheater => IsEnabled && Feature.IsCheater;
    /// <summary>
    /// While off, each read creates a new queue, so anything put into it is lost; levels waiting in
    /// the feature's own queue are untouched.
    /// </summary>
    public Queue<int> UnacceptedLevels => IsEnabled ? Feature.UnacceptedLevels : new();

    public Task MarkAsPayer() => IsEnabled ? Feature.MarkAsPayer() : Task.CompletedTask;

    public Task<bool> HandleExperienceChange() => IsEnabled ? Feature.HandleExperienceChange() : Task.FromResult(false);

    public Task ShowLevelInfoPopup() => IsEnabled ? Feature.ShowLevelInfoPopup() : Task.CompletedTask;
}
