/*
 * Carries the data of one deal as plain settable properties. Setting them notifies nobody, so the
 * writer fills in the model and then calls OnUpdate once.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.DataLayer.Glimra.DealsCommon;

/// <summary>One deal of a board, written by the board's builder.</summary>
public sealed class DealModel : IDealModel, IDisposable
{
    public event Action? UpdateEvent;

    public string Id { get; set; } = null!;
    public int Order { get; set; }
    public DealState State { get; set; }
    public IStorageResourceModel SourceResource { get; set; } = null!;
    public int SourceCount { get; set; }
    public IStorageResourceModel TargetResource { get; set; } = null!;
    public int TargetCount { get; set; }
    public string TemplateConfigId { get; set; } = null!;
    public IInGamePriceModel SpeedUpPrice { get; set; } = null!;
    public DateTime UpdateTime { get; set; }

    public void OnUpdate()
    {
        Log.Info($"[DealModel] Deal '{Id}' updated");
        // An exception from a handler is logged and goes no further, so one broken reader cannot
        // stop the code that updates the deals.
        try
        {
            UpdateEvent?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    /// <summary>
    /// Disposes the price held at this moment; a price that is missing or not disposable is passed
    /// over.
    /// </summary>
    public void Dispose() => (SpeedUpPrice as IDisposable)?.Dispose();
}
