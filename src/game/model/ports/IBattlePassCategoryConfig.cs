/*
 * Lets code read a category's id, display strings and order without being able to set them.
 */
namespace Quarrin.Model;

/// <summary>A category of battle-pass tasks.</summary>
public interface IBattlePassCategoryConfig
{
    string Id { get; }
    string Icon { get; }
    string LocalizationName { get; }
    string BannerIcon { get; }
    string BannerHeader { get; }
    string BannerDescription { get; }
    int Order { get; }
}
