using Tolvek.Core.Ui;

namespace Quarrin.NewToPlayer;

/// <summary>A "new" badge: it asks every frame, so it hides in the frame after its id is marked shown, wherever that happened.</summary>
public sealed class NewToPlayerViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly INewToPlayerFeature _newItemsProvider = null!;

    [Wired]
    internal string _id = "";

    private bool _isNew;

    public string Id
    {
        get => _id;
        set
        {
            if (_id == value)
                return;
            _id = value;
            OnPropertyChanged();
            UpdateModel();
        }
    }

    public bool IsNew
    {
        get => _isNew;
        private set => SetField(ref _isNew, value);
    }

    protected override void OnEnable() => UpdateModel();

    protected override void Update() => UpdateModel();

    private void UpdateModel()
    {
        if (!string.IsNullOrEmpty(_id))
            IsNew = _newItemsProvider.IsNew(_id);
    }
}
