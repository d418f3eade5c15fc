namespace Quarrin.GameLogicLayer.Adapters.Api.Models;

/// <summary>One tab of tasks, with its banner.</summary>
public interface IBattlePassCategoryModel
{
    string Id { get; }
    string Icon { get; }
    string LocalizationName { get; }
    string BannerIcon { get; }
    string BannerHeader { get; }
    string BannerDescription { get; }
    int Order { get; }
}
