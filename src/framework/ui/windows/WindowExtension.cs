/*
 * Lets components act at chosen steps of a UIWindow. The window calls Init first, then the hooks
 * whose flags are set in ExtensionUsageMethod.
 */
namespace Tolvek.Core.Ui;

[Flags]
public enum ExtensionUsageMethod
{
    BeforeInit = 1,
    AfterInit = 2,
    BeforeOpen = 4,
    AfterOpen = 8,
    BeforeClose = 16,
    AfterClose = 32,
}

/// <summary>Hooks into the steps of one window. It receives only the hooks that its usage names.</summary>
public abstract class WindowExtension(ExtensionUsageMethod usage = default) : Component
{
    /// <summary>
    /// Flags combine: BeforeOpen | AfterClose is 4 + 32 = 36 and gets those two hooks. The default
    /// 0 gets none.
    /// </summary>
    public ExtensionUsageMethod ExtensionUsageMethod { get; init; } = usage;
    public UIWindow ParentWindow { get; private set; } = null!;

    public virtual void OnBeforeInit() { }

    public virtual void OnAfterInit() { }

    public virtual void OnBeforeWindowOpened() { }

    public virtual void OnAfterWindowOpened() { }

    public virtual void OnBeforeWindowClosed() { }

    public virtual void OnAfterWindowClosed() { }

    internal void Init(UIWindow window) => ParentWindow = window;
}
