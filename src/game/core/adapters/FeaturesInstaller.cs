namespace Quarrin.GameLogicLayer.Features;

/// <summary>Binds the game rules that sit between the adapters and the data layer.</summary>
public sealed class FeaturesInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<Rewards.RewardFeature>();
        Container.BindAll<BattlePass.BattlePassFeature>();
    }
}

/// <summary>Puts the features layer into the main scene.</summary>
public sealed class FeaturesLayerSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<FeaturesInstaller>();
}
