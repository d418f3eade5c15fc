using ZodiDovovodez.Core;

namespace Tolvek.Core.Ui.Bindings;

/// <summary>Loads the sprite whose path a view-model property holds into the image on its node. Only the last path is ever shown.</summary>
public sealed class ImageSpriteBinding : MemberBinding
{
    private Image _image = null!;
    private string? _currentSprite;

    public string ViewModelPropertyName { get; set; } = "";

    /// <summary>Switches the node off for an empty path, and on again when a sprite has loaded.</summary>
    public bool DisableIfTransparent { get; set; } = true;

    public string? SpritePath
    {
        set
        {
            if (value == _currentSprite)
                return;

            _currentSprite = value;
            _image.Sprite = ServiceLocator.Transparent;
            if (!string.IsNullOrEmpty(value))
                Load(value).Forget();
            else if (DisableIfTransparent)
                Node.SetActive(false);
        }
    }

    protected override IEnumerable<string> BoundProperties => [ViewModelPropertyName];

    public override void Init()
    {
        _image = Node.Require<Image>();
        base.Init();
    }

    public override void Connect()
    {
        var source = ViewModelEndPoint(ViewModelPropertyName);
        Follow(source, () => SpritePath = source.GetValue<string?>());
    }

    private async Task Load(string path)
    {
        try
        {
            var sprite = await ServiceLocator.ResourceFactory.Load<Sprite>(path);
            if (!this.IsAlive() || !_image.IsAlive() || _currentSprite != path)
                return;

            _image.Sprite = sprite;
            if (DisableIfTransparent)
                Node.SetActive(true);
        }
        catch (Exception failure)
        {
            // The image has been transparent since this load began, unless a newer path has filled it.
            Log.Exception(failure);
        }
    }
}
