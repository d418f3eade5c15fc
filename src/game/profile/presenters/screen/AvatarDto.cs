/*
 * Pairs an avatar's model with values that a view can bind to. ProfileAvatarPresenter makes the
 * entries, moves the selection between them and disposes them, which releases the icon property
 * created here.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile.Screen;

/// <summary>One avatar in the avatar window: its picture, its new badge and its selection frame.</summary>
public sealed class AvatarDto : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _iconProperty;
    private readonly ReactiveProperty<bool> _isNew;
    private readonly ReactiveProperty<bool> _isSelected = new(false);

    public AvatarDto(IProfileAvatarModel model, IAsyncAssets assets)
    {
        Model = model;
        _iconProperty = assets.Create<Sprite>(model.Icon);
        // A copy taken at construction: MarkAsShown changes this value only, and
        // ProfileAvatarPresenter has the model's side done by a use case.
        _isNew = new(model.IsNew);
    }

    public IProfileAvatarModel Model { get; }
    public string Id => Model.Id;
    public IReactiveProperty<Sprite?> Icon => _iconProperty;
    public IReactiveProperty<bool> IsNew => _isNew;
    public IReactiveProperty<bool> IsSelected => _isSelected;

    public void MarkAsShown() => _isNew.Value = false;

    public void SetIsSelected(bool isSelected) => _isSelected.Value = isSelected;

    public void Dispose() => _iconProperty.Dispose();
}
