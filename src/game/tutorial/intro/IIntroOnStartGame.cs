namespace Quarrin.Tutorial;

/// <summary>The intro that a new player sees once, at the first start.</summary>
public interface IIntroOnStartGame
{
    bool WasShown();

    /// <summary>Shows the intro when it is due and marks it as shown.</summary>
    Task<bool> TryShow();
}

/// <summary>An intro shown once, the first time its region opens.</summary>
public interface IIntroOnNewRegion
{
    Task<bool> TryShow(string id);
}
