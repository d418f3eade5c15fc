using Newtonsoft.Json;

namespace Tutorial;

/// <summary>Reads and writes the tutorial section of old saves.</summary>
public static class TutorialDataSerializer
{
    public static string Serialize(IEnumerable<string> completed, int step) =>
        JsonConvert.SerializeObject(new TutorialPersistenceData { Completed = [.. completed], Step = step });

    /// <summary>Leaves <paramref name="step"/> as it is when the text holds no record.</summary>
    public static HashSet<string> Deserialize(string json, ref int step)
    {
        if (JsonConvert.DeserializeObject<TutorialPersistenceData>(json) is not { } data)
            return [];
        step = data.Step;
        return [.. data.Completed ?? []];
    }
}

/// <summary>The tutorial section of old saves.</summary>
public sealed class TutorialPersistenceData
{
    public List<string> Completed = [];
    public int Step;
}
