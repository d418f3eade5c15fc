namespace Quarrin.Model.Interfaces;

/// <summary>Marks the widget that is the HUD.</summary>
public interface IMainScreen;
