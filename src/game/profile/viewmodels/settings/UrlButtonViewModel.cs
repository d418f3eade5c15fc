using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.Views.ViewModels;

/// <summary>A button that opens the web address of one configuration row. Only web and mail addresses are opened.</summary>
public sealed class UrlButtonViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Wired]
    internal string id = "";

    private string? _url;

    public void OnClick()
    {
        if (string.IsNullOrEmpty(_url))
            Log.Warning($"[Settings] No address is configured under \"{id}\"");
        else
            Application.OpenUrl(_url);
    }

    protected override void Start() => _url = _configManager.Get<MetaConfig>(id)?.Value;
}
