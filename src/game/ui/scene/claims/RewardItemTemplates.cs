/*
 * Turns three kinds of reward data into properties that a layout can bind to. UpdateModel reads
 * Model, so the model must be set before it runs; it copies the config's values through the
 * private setters, which report changes to the view. Each template then gives its optional source
 * point the reward's id, which ties flights of that reward to this item.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.ViewCollectionData;
using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewServices.TransferAnimationFeature;

namespace Quarrin.Views.ViewModels;

/// <summary>A reward shown by its icon and its name's key; flights of it start here.</summary>
public sealed class RewardDefaultViewModelTemplate : BaseViewModelTemplate<DefaultRewardData>
{
    [Wired]
    internal TransferSourcePointViewModel? _sourcePointViewModel;

    private string _icon = "";
    private string _description = "";

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    /// <summary>The key of the reward's name; the layout looks it up.</summary>
    public string Description
    {
        get => _description;
        private set => SetField(ref _description, value);
    }

    public override void UpdateModel()
    {
        Icon = Model.Config.Icon;
        Description = Model.Config.LocalizationNameId;
        // The source point is optional: a layout without one still shows the reward and skips the
        // id.
        _sourcePointViewModel?.SetId(Model.Config.RewardId);
    }
}

/// <summary>A reward shown by its icon and amount in its colour.</summary>
public sealed class RewardQuantitativeViewModelTemplate : BaseViewModelTemplate<QuantitativeRewardData>
{
    /// <summary>
    /// Needed only to tell pass rewards from the others when the source point's id is chosen.
    /// </summary>
    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Wired]
    internal TransferSourcePointViewModel? _sourcePointViewModel;

    private string _icon = "";
    private int _amount;
    private Color _colorMain;

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public int Amount
    {
        get => _amount;
        private set => SetField(ref _amount, value);
    }

    public Color ColorMain
    {
        get => _colorMain;
        private set => SetColor(ref _colorMain, value);
    }

    /// <summary>A pass reward is known by its row; any other by what it grants.</summary>
    public string GetRewardId(RewardConfig rewardConfig) =>
        _deliveryOrdersPresenter.IsPassReward(rewardConfig.Id) ? rewardConfig.Id : rewardConfig.RewardId;

    public override void UpdateModel()
    {
        Icon = Model.Config.Icon;
        // The amount belongs to this particular reward, while the icon and colour come from its
        // shared config.
        Amount = Model.Amount;
        ColorMain = Model.Config.MainColor;
        _sourcePointViewModel?.SetId(GetRewardId(Model.Config));
    }

    /// <summary>
    /// The setter of ColorMain calls this, so the compiler fills in "ColorMain" as the name to
    /// report; a call from elsewhere would have to pass the property's name itself.
    /// </summary>
    private void SetColor(ref Color field, Color value, [System.Runtime.CompilerServices.CallerMemberName] string? name = null)
    {
        var (r, g, b, a) = (value.R - field.R, value.G - field.G, value.B - field.B, value.A - field.A);
        // Compares the squared distance over all four channels, so tiny rounding differences raise
        // no notification. A change of 0.001 in one channel gives 0.000001 and counts; a change of
        // 0.000001 gives 1e-12 and is ignored, leaving the old colour in place.
        if (r * r + g * g + b * b + a * a < 9.99999944e-11f)
            return;
        field = value;
        OnPropertyChanged(name);
    }
}

/// <summary>A reward shown by its icon and its name's key on its own colours.</summary>
public sealed class RewardTextViewModelTemplate : BaseViewModelTemplate<TextRewardData>
{
    [Wired]
    internal TransferSourcePointViewModel? _sourcePointViewModel;

    private string _icon = "";
    private string _description = "";
    private Color _colorBg;
    private Color _colorMain;

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    public string Description
    {
        get => _description;
        private set => SetField(ref _description, value);
    }

    public Color ColorBg
    {
        get => _colorBg;
        private set => SetField(ref _colorBg, value);
    }

    public Color ColorMain
    {
        get => _colorMain;
        private set => SetField(ref _colorMain, value);
    }

    public override void UpdateModel()
    {
        Icon = Model.Config.Icon;
        // This is a localization key, not text ready to be shown.
        Description = Model.Config.LocalizationNameId;
        ColorBg = Model.Config.IconBackgroundColor;
        ColorMain = Model.Config.MainColor;
        _sourcePointViewModel?.SetId(Model.Config.RewardId);
    }
}
