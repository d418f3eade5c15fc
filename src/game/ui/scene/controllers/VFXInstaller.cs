using Quarrin.Widgets;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Installers;

/// <summary>Makes each listed effect, on first use, from its template under the widgets' root, and binds it by its own class.</summary>
public sealed class VFXInstaller : InstallerComponent
{
    [Wired]
    internal List<ViewModelBehaviour> effects = [];

    public override void InstallBindings()
    {
        foreach (var effect in effects)
        {
            var template = effect;
            Container
                .BindAll(template.GetType())
                .From(_ =>
                {
                    var root = Container.Resolve<IWidgetsFeature>().Root;
                    var instance = template.Copy(root, Container);
                    instance.Node.SetActive(false);
                    return instance;
                });
        }
    }
}
