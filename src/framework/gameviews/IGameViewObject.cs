namespace Tolvek.Core.Optional.GameViews;

/// <summary>A piece of the world that is loaded when it is first shown.</summary>
public interface IGameViewObject
{
    bool IsNeedToUnload { get; set; }

    Task Hide();
    Task Unload();
    Task Show(IProgress<float>? progress);
}
