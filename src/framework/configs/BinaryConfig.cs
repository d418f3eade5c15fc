using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.Configs;

/// <summary>The configuration that is packaged with the game: a JSON array of rows, read into new objects at once on every call.</summary>
public sealed class BinaryConfig(TextAsset asset) : IConfigContent
{
    private static readonly ConditionalWeakTable<TextAsset, Task<IConfigEntity[]>> Ahead = [];

    public Task<IConfigEntity[]> GetContent() => Task.FromResult(Take(asset) ?? Read(asset));

    /// <summary>
    /// Starts reading an asset's rows on the thread pool. Its first reader takes those rows, waiting for what is left of the reading;
    /// every later reader gets new objects again.
    /// </summary>
    public static void ReadAhead(TextAsset asset)
    {
        lock (Ahead)
            Ahead.TryAdd(asset, Task.Run(() => Read(asset)));
    }

    private static IConfigEntity[]? Take(TextAsset asset)
    {
        Task<IConfigEntity[]>? reading;
        lock (Ahead)
            if (Ahead.TryGetValue(asset, out reading))
                Ahead.Remove(asset);
        if (reading is null)
            return null;
        try
        {
            // The reading runs on the pool and waits for nothing of the main thread's.
            return reading.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Read again, so that this reader meets the failure where it always did.
            return null;
        }
    }

    private static IConfigEntity[] Read(TextAsset asset) =>
        JsonConvert.DeserializeObject<IConfigEntity[]>(asset.Text, App.ConfigJsonSettings)!;
}
