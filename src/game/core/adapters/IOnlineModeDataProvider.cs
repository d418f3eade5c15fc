namespace Quarrin.Adapters.Core;

/// <summary>Whether the device can reach the network, whatever the connection feature says.</summary>
public interface IOnlineModeDataProvider
{
    bool IsOnline { get; }
}
