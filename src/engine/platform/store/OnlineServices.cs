namespace Tolvek.Engine.Platform;

/// <summary>Stands in for the platform's online services, which the store needs started. Nothing leaves the machine.</summary>
public static class OnlineServices
{
    public static Task Initialize(string environment)
    {
        Log.Info($"The local online services are ready ({environment})");
        return Task.CompletedTask;
    }
}
