namespace Quarrin.ViewLayer.PresentersLayer.Supply;

/// <summary>Declares nothing: the storage upgrade popup of the supply screens binds nothing yet.</summary>
public interface IStorageUpgradeExtendedPresenter;
