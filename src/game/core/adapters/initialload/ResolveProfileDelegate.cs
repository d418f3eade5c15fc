namespace Quarrin.Adapters.Core;

/// <summary>Chooses between the device's and the server's profile; both and the answer are profile texts.</summary>
public delegate Task<string> ResolveProfileDelegate(string localProfile, string remoteProfile);
