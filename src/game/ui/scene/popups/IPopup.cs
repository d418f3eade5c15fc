namespace Quarrin.Popups;

/// <summary>A row inside a popup. Disposing destroys it.</summary>
public interface IView : IDisposable
{
    void Enable();
    void Disable();
}

/// <summary>A modal popup, which lies over the current view state without being one. Disposing destroys it.</summary>
public interface IPopup : IDisposable
{
    Canvas Canvas { get; }
    void Enable();
    void Disable();
}
