namespace Tolvek.Core.Ui;

/// <summary>Adds behaviour to a <see cref="UIRoot"/> as a whole.</summary>
public abstract class RootExtension : Component
{
    public UIRoot Root { get; private set; } = null!;

    internal void Init(UIRoot root)
    {
        Root = root;
        OnInit();
    }

    protected virtual void OnInit() { }
}
