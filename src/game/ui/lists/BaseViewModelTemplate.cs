using Tolvek.Core.Ui;

namespace Quarrin.UiLibrary;

/// <summary>The view model of one item of a list, as containers see it. It may get its model before it wakes.</summary>
public abstract class BaseViewModelTemplate : ViewModelBehaviour
{
    public virtual bool IsSupportedType(Type t) => GetModelType() == t;

    public abstract Type GetModelType();
    public abstract object? GetModel();
    public abstract void UpdateModel();
    public abstract void SetModel(object? model);
}

/// <summary>An item that shows a <typeparamref name="T"/>, or anything derived from it.</summary>
public abstract class BaseViewModelTemplate<T> : BaseViewModelTemplate
{
    public T Model { get; private set; } = default!;

    public override bool IsSupportedType(Type t) => typeof(T).IsAssignableFrom(t);

    public override Type GetModelType() => typeof(T);

    public override object? GetModel() => Model;

    public override void SetModel(object? model) => SetModel((T)model!);

    public void SetModel(T model)
    {
        Model = model;
        UpdateModel();
    }
}

/// <summary>One of the alternative looks in a <see cref="StateContainer"/>, found by its own class.</summary>
public abstract class BaseViewModelStateTemplate : BaseViewModelTemplate
{
    public override Type GetModelType() => GetType();

    public override object GetModel() => this;

    public override void SetModel(object? model) { }

    public override void UpdateModel() { }

    public virtual void Show() => Node.SetActive(true);

    public virtual void Hide() => Node.SetActive(false);
}
