namespace Quarrin.Tutorial.Intro;

/// <summary>Shows one intro comic, named by the content path of its asset, and completes once the player has gone through it.</summary>
public interface IIntro
{
    Task Show(string id);
}

/// <summary>For developer tools: ends a running intro at once.</summary>
public interface IIntroCheats
{
    void SkipIntro();
    bool IsRunning { get; }
}
