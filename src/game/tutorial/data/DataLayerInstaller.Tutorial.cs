using Quarrin.Data.Tutorial;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindTutorial()
    {
        Container.BindAll<TutorialDataProvider>();
    }
}
