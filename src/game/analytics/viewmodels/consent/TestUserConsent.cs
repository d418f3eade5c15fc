namespace Qorm;

/// <summary>
/// A developer's bench for the consent manager: it forgets every preference and runs the start flow again, so it belongs in
/// no scene that a player loads.
/// </summary>
public sealed class TestUserConsent : Component
{
    [Wired]
    internal Button showCmpIfNeverShownButton = null!;

    [Wired]
    internal Button settingsButton = null!;

    [Wired]
    internal Button showAttButton = null!;

    [Wired]
    internal Button checkAttButton = null!;

    protected override void Start()
    {
        Preferences.DeleteAll();
        UserConsentManager.Instance.StartFlow(() => UserConsentManager.Log("Finish callback!"), Log.Exception);
        showCmpIfNeverShownButton.OnClick.AddListener(() => UserConsentManager.Instance.TryShowCmpIfNeverShown().Forget());
        settingsButton.OnClick.AddListener(() => UserConsentManager.Instance.ShowCmpFromSettings().Forget());
        showAttButton.OnClick.AddListener(() => UserConsentManager.Instance.ShowAtt().Forget());
        checkAttButton.OnClick.AddListener(() =>
            UserConsentManager.Instance.CheckATTStatus(status => UserConsentManager.Log($"Att status checked {status}"))
        );
    }

    protected override void Update() => settingsButton.Node.SetActive(UserConsentManager.Instance.NeedShowCmpButton);
}
