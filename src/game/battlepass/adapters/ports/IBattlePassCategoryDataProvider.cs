namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>The categories that group the battle pass tasks, in display order.</summary>
public interface IBattlePassCategoryDataProvider
{
    IReadOnlyList<IBattlePassCategoryEntity> GetBattlePassCategories();
}

public interface IBattlePassCategoryEntity
{
    string Id { get; }
    string Icon { get; }
    string LocalizationName { get; }
    string BannerIcon { get; }
    string BannerHeader { get; }
    string BannerDescription { get; }
    int Order { get; }
}
