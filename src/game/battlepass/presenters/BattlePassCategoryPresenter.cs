using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.BattlePass;

/// <summary>The task categories that the lessons allow, in their order, as pages.</summary>
public interface IBattlePassCategoryPresenter
{
    CustomEvent CategoryChanged { get; }
    IReadOnlyList<BattlePassCategoryDto> GetBattlePassCategories();
    IReadOnlyList<BattlePassCategoryTabDto> GetBattlePassCategoriesTab();
}

/// <summary>The category on screen: the one truth that the page strip and the tabs follow.</summary>
public interface IBattlePassCategoryTabPresenter
{
    /// <summary>The first allowed category until one is chosen.</summary>
    string CurrentCategory { get; }
    void SwitchCategory(string categoryId);
}

public sealed class BattlePassCategoryPresenter(
    IBattlePassCategoryAdapter categories,
    IBattlePassActivePresenter active,
    IAsyncAssets assets
) : IBattlePassCategoryPresenter, IBattlePassCategoryTabPresenter, IDisposable
{
    private List<IBattlePassCategoryModel>? _sorted;
    private List<BattlePassCategoryDto>? _pages;
    private List<BattlePassCategoryTabDto>? _tabs;
    private string _current = "";

    public CustomEvent CategoryChanged { get; } = new();

    public string CurrentCategory
    {
        get
        {
            if (string.IsNullOrEmpty(_current))
                _current = GetBattlePassCategoriesTab()[0].Id;
            return _current;
        }
    }

    public IReadOnlyList<BattlePassCategoryDto> GetBattlePassCategories() =>
        [
            .. (_pages ??= [.. Sorted.Select(model => new BattlePassCategoryDto(model, assets))]).Where(page =>
                active.IsActiveCategory(page.Id)
            ),
        ];

    public IReadOnlyList<BattlePassCategoryTabDto> GetBattlePassCategoriesTab() =>
        [
            .. (_tabs ??= [.. Sorted.Select(model => new BattlePassCategoryTabDto(model, assets))]).Where(tab =>
                active.IsActiveCategory(tab.Id)
            ),
        ];

    /// <summary>Announces the change, so that the tabs recount what waits in each.</summary>
    public void SwitchCategory(string categoryId)
    {
        _current = categoryId;
        CategoryChanged.Fire();
    }

    public void Dispose()
    {
        foreach (var page in _pages ?? [])
            page.Dispose();
        foreach (var tab in _tabs ?? [])
            tab.Dispose();
        _pages = [];
        _tabs = [];
    }

    // A stable sort, so categories of equal order keep the adapter's order.
    private List<IBattlePassCategoryModel> Sorted =>
        _sorted ??= [.. categories.GetBattlePassCategories().OrderBy(model => model.Order)];
}

/// <summary>How many tasks of a category wait to be claimed: the number on its tab.</summary>
public interface IBattlePassCategoryCTAPresenter
{
    int GetCategoryActionCount(string categoryId);
}

public sealed class BattlePassCategoryCTAPresenter(IBattlePassTaskPresenter tasks) : IBattlePassCategoryCTAPresenter
{
    public int GetCategoryActionCount(string categoryId) =>
        tasks.GetBattlePassTasks(categoryId).Count(task => task.IsCompleted && !task.IsClaimed && !task.IsLocked);
}
