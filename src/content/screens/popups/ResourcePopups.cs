/*
 * Builds the popups about a single resource, the population and the full storage. Each method lays
 * out a window, catches the changeable labels, images and buttons in out variables, and gives them
 * to a view through CentredShell. Texts with a key are fixed here, while parts made without one
 * are left for the view to fill. Picture is shared by the two popups that show a resource: it
 * stacks an 88-unit icon on a 120-unit background and gives out both images, so each can be set
 * separately.
 */
using Quarrin.Popups;

namespace Quarrin.Content.Screens.Popups;

/// <summary>The popups that answer questions about one resource or about the full storage.</summary>
internal static class ResourcePopups
{
    /// <summary>
    /// The factory icon and the paragraph carry no content yet. The paragraph is handed over as
    /// _factoryName, so the text written through that field appears as the description under the
    /// medallion.
    /// </summary>
    public static Node BuildResource()
    {
        var window = Window(
                "factory",
                "popup_build_resource_title",
                out var close,
                Medallion(Icon(out var factory, 80)),
                Paragraph(out var description).Align(Place.Center).Width(640).Named("Description"),
                ActionButton(Tone.Confirm, out var redirect, Icon("hammer", 46), Title("popup_build_resource_go").Light())
                    .Named("popup_build_resource_go")
                    .Hug()
            )
            .EscapeCloses();
        return PopupScreens.CentredShell(
            "BuildResourcePopup",
            window,
            new BuildResourcePopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _redirect = redirect,
                _factoryName = description,
                _factoryIcon = factory,
            }
        );
    }

    /// <summary>
    /// Icon and texts are all fixed, so the view receives just the ways to close and the redirect
    /// button.
    /// </summary>
    public static Node IncreasePopulation()
    {
        var window = Window(
                "people",
                "popup_population_title",
                out var close,
                Medallion(Icon("house", 80)),
                Paragraph("popup_population_text").Align(Place.Center).Width(640),
                ActionButton(Tone.Confirm, out var redirect, Icon("hammer", 46), Title("popup_population_go").Light())
                    .Named("popup_population_go")
                    .Hug()
            )
            .EscapeCloses();
        return PopupScreens.CentredShell(
            "IncreasePopulationPopup",
            window,
            new IncreasePopulationPopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _redirect = redirect,
            }
        );
    }

    /// <summary>
    /// The row reads from right to left: the arrow points from the medallion of the source to the
    /// picture of the resource. Both images, the header and the description are blank until the
    /// view sets them.
    /// </summary>
    public static Node ResourceRedirect()
    {
        var window = Window(
                "pin",
                "popup_resource_source_title",
                out var close,
                Row(
                        Picture(out var background, out var icon),
                        Icon("arrow_left", 56),
                        Medallion(Icon(out var source, 80).Named("Source"))
                    )
                    .Gap(24)
                    .Hug(),
                Title(out var header).FontSize(Metrics.HeadingText).Named("Header"),
                Paragraph(out var description).Align(Place.Center).Width(640).Named("Description"),
                PopupScreens.GoThereButton(out var redirect)
            )
            .EscapeCloses();
        return PopupScreens.CentredShell(
            "ResourceRedirectPopup",
            window,
            new ResourceRedirectPopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _redirect = redirect,
                _header = header,
                _description = description,
                _resourceBg = background,
                _resourceIcon = icon,
                _factiryIcon = source,
            }
        );
    }

    /// <summary>
    /// Removal comes in two sizes. The small one has a constant amount, written here, while the
    /// large one has an amount the view supplies and a grey twin for when it is not available.
    /// </summary>
    public static Node StorageResource()
    {
        var removeFew = ActionButton(Tone.Alert, out var few, Icon("trash", 40), Title(out var fewAmount).Light());
        // The label is written once and not handed to the view. It uses the presenter's own
        // constant, so the number on the button follows any change there; a count of 5, for
        // instance, would read "-5".
        fewAmount.Value = $"-{StorageResourcePresenter.FewResourceCount}";
        var removeMany = ActionButton(Tone.Alert, out var many, Icon("trash", 40), Title(out var manyAmount).Light())
            .Named("RemoveMany");
        // Stands in the same stack as the red button, so one can replace the other without moving
        // the row. Neither is hidden here: the view gets this node as _manyResourceNotAvailable
        // and has to choose between them.
        var manyUnavailable = ActionButton(
                Tone.Unavailable,
                out var unavailable,
                Icon("trash", 40),
                Title(out var greyAmount).Light()
            )
            .Named("RemoveManyUnavailable");
        // The grey tone is only a look; this is what stops the button from taking clicks.
        unavailable.Interactable = false;
        var window = Window(
                "storage",
                "popup_storage_resource_title",
                out var close,
                Row(
                        Picture(out var background, out var icon),
                        Column(
                                Title(out var header).FontSize(Metrics.HeadingText).Align(Place.Left).Named("Header"),
                                Note(out var factory).Align(Place.Left).Named("Source"),
                                Row(Label("popup_storage_resource_held"), Label(out var amount).Named("Amount")).Gap(8).Hug()
                            )
                            .Gap(4)
                            .Align(Place.Left)
                    )
                    .Gap(28)
                    .Hug(),
                Row(
                        Note("popup_storage_resource_throw_away"),
                        removeFew.Named("RemoveFew"),
                        Stack(removeMany, manyUnavailable).Hug()
                    )
                    .Gap(Metrics.Gap)
                    .Hug(),
                PopupScreens.GoThereButton(out var redirect)
            )
            .EscapeCloses();
        // The labels of the red button and its grey twin go in as one array, because both must
        // carry the same large amount whichever is showing. The small button's label is left out,
        // as its text is already final.
        return PopupScreens.CentredShell(
            "StorageResourcePopup",
            window,
            new StorageResourcePopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _redirect = redirect,
                _removeFew = few,
                _removeMany = many,
                _manyResourceNotAvailable = manyUnavailable,
                _header = header,
                _factoryName = factory,
                _resourceAmount = amount,
                _resourceBg = background,
                _resourceIcon = icon,
                _removeResourcesAmount = [manyAmount, greyAmount],
            }
        );
    }

    /// <summary>
    /// Two buttons lead to the storage under the same text key: one beside the expand button, one
    /// on a line of its own below. Both are built visible and given to the view under separate
    /// fields, so their distinct names and fields must be kept apart when the layout changes.
    /// </summary>
    public static Node StorageIsFull()
    {
        var window = Window(
                "storage",
                "popup_storage_full_title",
                out var close,
                Paragraph("popup_storage_full_text").Align(Place.Center).Width(640),
                Strip(
                        "Capacity",
                        Icon("capacity", 56),
                        Title(out var capacity).Named("Now"),
                        Icon("arrow_right", 48).Out(out var arrow),
                        Title(out var next).Tint(Tone.Confirm).Named("Next")
                    )
                    .Gap(20)
                    .Hug(),
                Row(
                        ActionButton("popup_to_storage", Tone.Act, out var redirectBottom).Named("RedirectBottom"),
                        PriceButton("popup_expand", Tone.Confirm, out var expand, out var gem, out var price)
                    )
                    .Gap(24)
                    .Hug(),
                ActionButton("popup_to_storage", Tone.Act, out var redirectMiddle).Named("RedirectMiddle").Hug()
            )
            .EscapeCloses();
        // The image comes out of PriceButton without a sprite chosen here, so it is set after the
        // window exists.
        gem.Sprite = Icons.Get("hard");
        // The arrow goes over as a node and the next capacity as a label, which lets the view
        // treat them apart from the current capacity. The two price colours are handed in as well,
        // since this method does not know whether the player can pay.
        return PopupScreens.CentredShell(
            "StorageIsFullPopup",
            window,
            new StorageIsFullPopup
            {
                _closeArea = window.CloseArea(),
                _closeButton = close,
                _expand = expand,
                _redirectMiddle = redirectMiddle,
                _redirectBottom = redirectBottom,
                _capacity = capacity,
                _nextCapacity = next,
                _expandPrice = price,
                _enoughCurrency = Color.White,
                _notEnoughCurrency = Palette.Accent,
                _arrow = arrow,
            }
        );
    }

    /// <summary>A resource's icon on its own background.</summary>
    private static Node Picture(out Image background, out Image icon) =>
        Stack(Icon(out background, 120), Icon(out icon, 88)).Size(120).Named("Picture");
}
