using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

/// <summary>A named point of the screen that icon flights can start or end at, while it is enabled.</summary>
public abstract class TransferBasePointViewModel : ViewModelBehaviour
{
    [Inject]
    private protected readonly TransferPointViewModelProvider _privider = null!;

    [Wired]
    internal string _id = "";

    [Wired]
    internal Node? _vfxPosition;

    public string Id => _id;

    /// <summary>Where the icons leave or arrive: the point's own node unless another is set.</summary>
    public Node VfxPosition => _vfxPosition ?? Node;

    public void SetId(string id) => _id = id;

    protected abstract void Add();

    protected abstract void Remove();

    protected override void OnEnable() => Add();

    protected override void OnDisable() => Remove();
}

public sealed class TransferSourcePointViewModel : TransferBasePointViewModel
{
    protected override void Add() => _privider.AddSourceView(this);

    protected override void Remove() => _privider.RemoveSourceView(this);
}

public sealed class TransferTargetPointViewModel : TransferBasePointViewModel
{
    protected override void Add() => _privider.AddTargetView(this);

    protected override void Remove() => _privider.RemoveTargetView(this);
}
