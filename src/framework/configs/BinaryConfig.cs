using Newtonsoft.Json;
using Tolvek.Core.Api;

namespace Tolvek.Core.Optional.Configs;

/// <summary>The configuration that is packaged with the game: a JSON array of rows, read into new objects at once on every call.</summary>
public sealed class BinaryConfig(TextAsset asset) : IConfigContent
{
    public Task<IConfigEntity[]> GetContent() =>
        Task.FromResult(JsonConvert.DeserializeObject<IConfigEntity[]>(asset.Text, App.ConfigJsonSettings)!);
}
