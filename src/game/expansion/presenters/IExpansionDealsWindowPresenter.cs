namespace Quarrin.Presenters.Expansion;

/// <summary>The clan event's deals window; the resource transitions open it on a category.</summary>
public interface IExpansionDealsWindowPresenter
{
    Task OpenWithCategory(string categoryId);
}
