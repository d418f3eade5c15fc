/*
 * Adds and looks up ids in the saved sets of opened stages and roads, through one interface for
 * each set.
 */
using Quarrin.GameLogicLayer.Features.DynamicMapContent;
using Quarrin.Model.Items;
using Tolvek.Core.DataSaver;

namespace Quarrin.DataLayer.DynamicMapContent;

/// <summary>Keeps the saved record of opened stages and roads.</summary>
public sealed class MapContentProvider(IPersistenDataService persistentData)
    : BaseSaveProvider<MapContentData>(persistentData),
        IStagesDataProvider,
        IRoutesDataProvider
{
    /// <summary>
    /// Explicit implementations keep apart the two interfaces, whose Add and Contains have the same
    /// signatures.
    /// </summary>
    void IStagesDataProvider.Add(string? stageId) => Add(Model.Stages, stageId);

    bool IStagesDataProvider.Contains(string stageId) => Model.Stages.Contains(stageId);

    void IRoutesDataProvider.Add(string? roadId) => Add(Model.Routes, roadId);

    bool IRoutesDataProvider.Contains(string roadId) => Model.Routes.Contains(roadId);

    private static void Add(HashSet<string> opened, string? id)
    {
        // Null and empty ids are ignored, and adding an id twice leaves the set unchanged.
        if (!string.IsNullOrEmpty(id))
            opened.Add(id);
    }
}
