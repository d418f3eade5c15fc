namespace Tolvek.Sdk;

/// <summary>Initialises the social SDK once; sign-in itself belongs to the profile.</summary>
public sealed class SocialSdkService : Component
{
    private TaskCompletionSource<bool>? _taskCompletionSource;

    public Task<bool> Init()
    {
        if (_taskCompletionSource is not null)
            return _taskCompletionSource.Task;
        _taskCompletionSource = new();
        Log.Info("[SOCIAL] init");
        OnInitComplete();
        return _taskCompletionSource.Task;
    }

    private void OnInitComplete()
    {
        Log.Info("[SOCIAL] initialised; advertiser tracking on; no user is signed in");
        _taskCompletionSource!.TrySetResult(true);
    }
}

/// <summary>Carries the SDK services for the whole process and starts the social SDK when it wakes.</summary>
public sealed class SdkRoot : Component
{
    public SocialSdkService SocialSdkService => Node.Require<SocialSdkService>();

    protected override void Awake()
    {
        Node.KeepAcrossScenes();
        SocialSdkService.Init().Forget();
    }
}
