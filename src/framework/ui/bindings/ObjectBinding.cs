namespace Tolvek.Core.Ui.Bindings;

/// <summary>Shows or hides its node by a view-model property, which may pass through an adapter.</summary>
public abstract class ObjectBinding : MemberBinding
{
    public string ViewModelPropertyName { get; set; } = "";
    public string? ViewAdapterTypeName { get; set; }
    public AdapterOptions? ViewAdapterOptions { get; set; }

    public virtual bool ObjectActive
    {
        set => Node.SetActive(value);
    }

    protected override IEnumerable<string> BoundProperties => [ViewModelPropertyName];

    public override void Connect()
    {
        var source = ViewModelEndPoint(ViewModelPropertyName);
        var view = new EndPoint(this, nameof(ObjectActive), ValueAdapters.Find(ViewAdapterTypeName), ViewAdapterOptions);
        Follow(source, () => source.CopyTo(view));
    }
}

public sealed class EnableObjectBinding : ObjectBinding;

/// <summary>Like <see cref="EnableObjectBinding"/>, but it reports a failure to connect itself.</summary>
public sealed class ToggleObjectBinding : ObjectBinding
{
    public override void Connect()
    {
        try
        {
            base.Connect();
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            Log.Error($"Exception in binding {ViewModelPropertyName} {Name}: {failure}");
            Disconnect();
        }
    }
}

/// <summary>Hides through the node's canvas group, so that the node stays active and keeps its room.</summary>
public sealed class HideObjectBinding : ObjectBinding
{
    public override bool ObjectActive
    {
        set
        {
            var group = Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();
            group.Alpha = value ? 1 : 0;
            group.Interactable = group.BlocksRaycasts = value;
        }
    }
}
