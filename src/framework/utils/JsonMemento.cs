using Newtonsoft.Json;

namespace Tolvek.Core.Api.Utils;

/// <summary>A snapshot of an object's saved members, from which fresh copies can be made.</summary>
public sealed class JsonMemento<T>(T source)
{
    private readonly string _backup = JsonConvert.SerializeObject(source, App.JsonSettings);

    public T Restore() => JsonConvert.DeserializeObject<T>(_backup, App.JsonSettings)!;
}
