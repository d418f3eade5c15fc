/*
 * Wraps trip entities in models for readers, either all active ones at once or one by id.
 */
namespace Quarrin.Adapters.Orders;

/// <summary>The saved trips as models, for the train panel and the boost.</summary>
public sealed class OrdersJobsAdapter(IOrdersJobsDataProvider jobs) : IOrdersJobsAdapter
{
    private readonly List<IOrdersJobModel> _models = [];

    public IReadOnlyList<IOrdersJobModel> GetActiveJobModels()
    {
        var entities = jobs.GetActiveJobEntities();
        // Calling this while an earlier result is being looped over breaks that loop, as both are
        // this list.
        _models.Clear();
        _models.AddRange(entities.Select(entity => new OrdersJobModel(entity)));
        return _models;
    }

    public IOrdersJobModel? GetJobModel(string jobId)
    {
        if (jobs.GetJobEntity(jobId) is { } entity)
            return new OrdersJobModel(entity);
        // An unknown id is logged and gives null, so callers must check.
        Log.Error($"Not found job entity {jobId}");
        return null;
    }
}
