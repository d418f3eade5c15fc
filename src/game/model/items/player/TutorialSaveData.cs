/*
 * Turns the completed steps and the current step into text and back through
 * TutorialDataSerializer.
 */
using Tolvek.Core.DataSaver;

namespace Tutorial;

/// <summary>The owner of the tutorial section of old saves.</summary>
public sealed class TutorialSaveData : ISaveDataProvider
{
    public string Key => Quarrin.Model.Constants.Inventory.TutorialKey;

    public HashSet<string> Completed { get; } = [];

    public int Step { get; set; }

    public string GetData() => TutorialDataSerializer.Serialize(Completed, Step);

    /// <summary>
    /// Replaces rather than merges: old steps are cleared, and the JSON text "null" gives no steps
    /// and step 0.
    /// </summary>
    public void SetData(string jsonData)
    {
        var step = 0;
        Completed.Clear();
        Completed.UnionWith(TutorialDataSerializer.Deserialize(jsonData, ref step));
        Step = step;
    }
}
