using Quarrin.StartApp;

namespace Quarrin.Startup.Failure;

/// <summary>Shows the sentence of a failed start over everything, in plain text, since the locale's rows may be what failed.</summary>
public sealed class StartFailureView : Component
{
    [Wired]
    internal Node panel = null!;

    [Wired]
    internal Text message = null!;

    protected override void Awake()
    {
        panel.SetActive(false);
        StartFailures.Failed += Show;
        if (StartFailures.Message is { } shown)
            Show(shown);
    }

    protected override void OnDestroy() => StartFailures.Failed -= Show;

    private void Show(string sentence)
    {
        message.Value = sentence;
        panel.SetActive(true);
    }
}
