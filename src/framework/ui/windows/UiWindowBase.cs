namespace Tolvek.Core.Ui;

/// <summary>A window that asks to be closed by raising <see cref="OnClose"/>; whoever showed it hides it.</summary>
public abstract class UiWindowBase : ViewModelBehaviour, IDisposable
{
    public new event Action<UiWindowBase>? OnClose;

    public virtual void Dispose()
    {
        if (this.IsAlive() && Node.IsAlive())
            Node.Destroy();
    }

    public virtual void Close() => HandleClose();

    /// <summary>What close buttons and the back key call.</summary>
    public virtual void CallClose() => Close();

    protected void HandleClose() => OnClose?.Invoke(this);
}
