using Tolvek.Core.Analytics;

namespace Quarrin.Tests.Game;

/// <summary>Keeps the start-up stages in the order in which they were sent.</summary>
internal sealed class StartupStages : IStartUpAnalytics
{
    public List<string> Sent { get; } = [];
    public bool IsFirstLaunch => true;

    public void Send(string stageName) => Sent.Add(stageName);
}
