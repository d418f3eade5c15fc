namespace Quarrin.DataLayer.Glimra.DealsCommon;

/// <summary>Merges a list of deal sources into a board: deals that remain keep their models and their places, and new ones go to the end.</summary>
public abstract class DealsBuilderBase<T>
{
    protected abstract string GetId(T source);

    /// <summary>Copies the source into the model, and says whether that changed it.</summary>
    protected abstract bool UpdateDeal(DealModel model, T source);

    /// <summary>Says whether anything changed.</summary>
    public bool UpdateDeals(AllDealsModel board, IReadOnlyList<T> sources)
    {
        var models = board.DealModels;
        var gone = models.Where(model => sources.All(source => GetId(source) != model.Id)).ToList();
        foreach (var model in gone)
            models.Remove(model);

        var changed = gone.Count > 0;
        foreach (var source in sources)
        {
            if (models.Find(model => model.Id == GetId(source)) is { } known)
            {
                changed |= UpdateDeal(known, source);
                continue;
            }
            var added = new DealModel();
            UpdateDeal(added, source);
            models.Add(added);
            changed = true;
        }
        return changed;
    }
}
