/*
 * Holds a clan's id, name and logo in plain fields that the interface exposes for reading only.
 * Setting a field tells nobody, so the writer fills them first and then calls OnUpdate.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;

namespace Quarrin.DataLayer.Expansion.Models;

/// <summary>One clan of the running clan event; only <see cref="Quarrin.DataLayer.Corporations.CorporationInfoModelBuilder"/> writes it.</summary>
public sealed class CorporationInfoModel : ICorporationInfoModel
{
    public string Id = null!;
    public string Name = null!;
    public string Logotype = null!;

    public event Action? UpdateEvent;

    string ICorporationInfoModel.Id => Id;
    string ICorporationInfoModel.Name => Name;
    string ICorporationInfoModel.Logotype => Logotype;

    /// <summary>
    /// Raises the event without comparing values. An exception from a subscriber is logged and does
    /// not reach the writer.
    /// </summary>
    public void OnUpdate()
    {
        Log.Info($"[CorporationInfoModel] Corporation '{Id}' info updated");
        try
        {
            UpdateEvent?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
