namespace Quarrin.Presenters.EventPass;

/// <summary>The event window; the resource transitions use only its deals tab, which opens on a category.</summary>
public interface ISpecialEventWindowPresenter
{
    void OpenDealsWithCategory(string categoryId);
}
