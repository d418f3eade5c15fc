namespace Tolvek.Core.Api.Utils;

/// <summary>Takes the place of a <see cref="StopwatchProfiler"/> where nothing is to be measured.</summary>
public sealed class Profiler : IDisposable
{
    public Profiler(string name) { }

    public void Dispose() { }
}
