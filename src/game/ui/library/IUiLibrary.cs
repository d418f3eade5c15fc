using Quarrin.UiLibrary.Vfx;

namespace Quarrin.UiLibrary;

/// <summary>Locks the UI's input, dims the world and pools effects.</summary>
public interface IUiLibrary
{
    /// <summary>A plain flag: the last call wins.</summary>
    bool UiLocked { get; set; }
    void ApplyVignette();
    void ApplyTint();
    void ResetTint();

    /// <summary>Null while the feature is off.</summary>
    IVfxPool<T>? CreateVfxPool<T>(T template, Node parent, int capacity)
        where T : Component, IDisposable;
}
