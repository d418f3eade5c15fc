namespace Quarrin.DataLayer.Glimra.Store.Cta;

/// <summary>The call to action of one store product: it needs showing from the moment it starts to apply.</summary>
public abstract class BaseCta<T> : IBaseCta
{
    protected BaseCta(T model)
    {
        Model = model;
        UpdateStateInternal();
        NeedShow = CurrentState;
    }

    public abstract string Id { get; }

    public bool NeedShow { get; set; }

    /// <summary>It applies anew, so having been shown before no longer counts.</summary>
    public bool NeedRemoveFromSave { get; set; }

    protected T Model { get; }

    protected bool CurrentState { get; set; }

    public void UpdateState()
    {
        var applied = CurrentState;
        UpdateStateInternal();
        if (!CurrentState)
            NeedShow = false;
        else if (!applied)
            NeedShow = NeedRemoveFromSave = true;
    }

    /// <summary>Sets <see cref="CurrentState"/> from the model. The constructor calls it too.</summary>
    protected abstract void UpdateStateInternal();
}

public interface IBaseCta
{
    bool NeedShow { get; set; }
    bool NeedRemoveFromSave { get; set; }
    string Id { get; }

    void UpdateState();
}
