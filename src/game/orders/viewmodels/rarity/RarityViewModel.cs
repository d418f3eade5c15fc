using Quarrin.Presenters.Orders;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>One required rarity: its colour, and its picture or its name where the card has room for one.</summary>
public sealed class RarityViewModel : ReactiveViewModelTemplate<RarityDto>
{
    [Wired]
    internal Graphic? graphic;

    [Wired]
    internal Image? picture;

    /// <summary>The rarity's name, in its colour.</summary>
    [Wired]
    internal LocalizedProperty? name;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        if (Model is null)
            return;
        subscriptionHandler.Bind(Model.Color, graphic);
        if (picture.IsAlive() && !string.IsNullOrEmpty(Model.Picture))
            picture.Sprite = Assets.Load<Sprite>(Model.Picture);
        if (name.IsAlive())
            subscriptionHandler.Subscribe(Model.ColoredName, key => name.AddKey(key).Build());
    }
}
