/*
 * Builds the profile window, the level details, the avatar choice and the note on how to earn
 * avatars, and registers them together with the nickname window. The builders collect nodes
 * through out parameters and store them in the fields of a view model on the root, so a node that
 * changes at run time must reach its field. The avatar grids and the row of completed regions work
 * differently: the view model gets a container, and a small builder here makes each item. Both
 * sides of a choice, such as online and offline, are built at once, and the view model receives
 * both.
 */
using Quarrin.UI.Back;
using Quarrin.ViewModels.Profile.ProfileAvatarViewModels;
using Quarrin.ViewStateMachine;
using Tolvek.Widgets;

namespace Quarrin.Content.Screens.Profile;

/// <summary>The player's profile, the level progress and the choice of avatar.</summary>
public static class ProfileScreens
{
    /// <summary>
    /// No call passes a layer, so these windows all land on the default Window layer, the nickname
    /// window included.
    /// </summary>
    public static void Register()
    {
        LevelScreens.State(nameof(Quarrin.Enums.ViewStates.PlayerProfile), PlayerProfile);
        LevelScreens.State(nameof(Quarrin.Enums.ViewStates.PlayerProfileInfo), PlayerProfileInfo);
        LevelScreens.State(nameof(Quarrin.Enums.ViewStates.ProfileAvatars), ProfileAvatars);
        NicknameScreen.Register();
        LevelScreens.State(nameof(Quarrin.Enums.ViewStates.ProfileAvatarsNotAvailable), AvatarNotAvailable);
    }

    public static Node PlayerProfile()
    {
        // The badge and the edit button lie over the portrait in a fixed square of 180, the
        // medallion's own size, so showing or hiding the badge doesn't move the rest of the row.
        var avatar = Stack(
                Medallion(Icon(out var avatarImage, 150).Named("Avatar"), 180),
                Badge().Named("NewAvatars").Out(out var notification),
                IconButton("edit", Tone.Act, out var editAvatar, 56).Named("EditAvatar").Anchor(Place.BottomRight, -4, -4)
            )
            .Size(180);
        // The nickname is typed by a player, so markup is turned off and any tags in it appear as
        // plain characters.
        var name = Row(
                Heading(out var nickname).NoMarkup().Tint(Palette.Ink).Named("Nickname"),
                IconButton("edit", Tone.Act, out var editName, 52).Named("EditNickname")
            )
            .Gap(16)
            .Hug()
            .Align(Place.Left);
        // Neither chip is hidden here, so the view model has to switch one off; until then both
        // stand in the row.
        var id = Row(
                Label(out var playerId).NoMarkup().Named("PlayerId"),
                IconButton("copy", Tone.Act, out var copy, 44).Named("CopyId"),
                Chip(Tone.Confirm, Icon("cloud", 30), Label("profile_online").Light()).Named("Online").Out(out var online),
                Chip(Tone.Unavailable, Icon("offline", 30), Label("settings_offline").Light())
                    .Named("Offline")
                    .Out(out var offline)
            )
            .Gap(12)
            .Hug()
            .Align(Place.Left);
        // The experience text and the top-level text share the column and start out visible. Both
        // are passed on as localized texts, exp and expMax, and not as nodes, so the view model
        // reaches them through those objects.
        var progress = Row(
                Medallion(Title(out var level).Named("Level"), 72),
                Column(
                        ProgressBar(Tone.Experience, out var fill, out _).Named("Experience"),
                        Note("profile_experience").Localized(out var exp).Named("ExperienceText"),
                        Note("profile_max_level").Localized(out var expMax).Named("MaxLevelText")
                    )
                    .Gap(6)
                    .Flex(),
                IconButton("info", Tone.Act, out var info, 56).Named("LevelProgress")
            )
            .Gap(16);
        // The list of regions can be empty, so a note stands below it and goes to the view model
        // as a node of its own, apart from the container.
        var regions = Column(
            Note("profile_regions_done").Align(Place.Left),
            Row().Gap(12).Items(out var completed, CompletedRegion).Named("CompletedRegions").Align(Place.Left),
            Note("profile_regions_none").Align(Place.Left).Named("NoCompletedRegions").Out(out var noRegions)
        );
        var body = Row(avatar, Column(name, id, progress, regions).Gap(20).Width(720).Align(Place.Left)).Gap(40).Align(Place.Top);
        // LevelScreens.LevelInfo uses the same PlayerProfileViewModel without setting any of these
        // fields and reads it by property name. A change to that class has to hold for both uses.
        return Group(
                "PlayerProfile",
                Window("profile", "profile_title", body)
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(
                new Widget(),
                new BackToPreviousStateViewModel(),
                new PlayerProfileViewModel
                {
                    _avatar = avatarImage,
                    _editAvatarBtn = editAvatar,
                    _notification = notification,
                    _nicknameText = nickname,
                    _nicknameSettingsBtn = editName,
                    _playerIdText = playerId,
                    _playerIdCopyBtn = copy,
                    _playerOnline = online,
                    _playerOffline = offline,
                    _levelText = level,
                    _expText = exp,
                    _levelProgress = fill,
                    _profileProgressBtn = info,
                    _expMaxText = expMax,
                    _completedRegionContainer = completed,
                    _noCompletedRegions = noRegions,
                }
            );
    }

    public static Node PlayerProfileInfo()
    {
        // The progress column and the top-level column are both put in the window, and each goes
        // to the view model as one node. Switching the two swaps the whole content without
        // touching single texts.
        var inProgress = Column(
                Row(Note("profile_level_now"), Title(out var level).Named("Level")).Gap(12).Hug(),
                ProgressBar(Tone.Experience, out var fill, out _).Width(560).Named("Experience"),
                Label("profile_experience").Localized(out var exp).Named("ExperienceText"),
                Paragraph("profile_level_hint").Align(Place.Center).Width(560)
            )
            .Gap(14)
            .Align(Place.Center)
            .Named("InProgress")
            .Out(out var inProgressNode);
        // The level has a text of its own here, because the one in the other column disappears
        // with it. The view model therefore has two level texts to keep right.
        var max = Column(
                Medallion(Heading(out var maxLevel).Tint(Palette.Ink).Named("MaxLevel"), 120),
                Paragraph("profile_max_level").Align(Place.Center)
            )
            .Gap(14)
            .Align(Place.Center)
            .Named("AtMaxLevel")
            .Out(out var maxNode);
        return Group(
                "PlayerProfileInfo",
                Window("level", "profile_level_title", inProgress, max)
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(
                new Widget(),
                new BackToPreviousStateViewModel(),
                new PlayerProfileInfoViewModel
                {
                    _inProgress = inProgressNode,
                    _levelText = level,
                    _expText = exp,
                    _levelProgress = fill,
                    _maxLevel = maxNode,
                    _levelMaxText = maxLevel,
                }
            );
    }

    public static Node ProfileAvatars()
    {
        // Six tiles of 150 with five gaps of 16 take 980, which fits the scroll's width of 1080. A
        // larger tile or a seventh column (1146) would not.
        var lists = Column(
            Title("profile_avatars_earned").Align(Place.Left),
            Grid(6).Gap(16).Items(out var available, AvailableAvatar).Named("Available"),
            Row(
                    Title("profile_avatars_locked").Align(Place.Left).Flex(),
                    ActionButton("profile_avatars_how", Tone.Act, out var notAvailable).Named("HowToEarn").Hug()
                )
                .Gap(16),
            Grid(6).Gap(16).Items(out var locked, LockedAvatar).Named("Locked")
        );
        // Only the two containers exist at this point. The buttons and the scroll are made inside
        // the window below, so their fields are filled in Set.
        var viewModel = new ProfileAvatarsViewModel { _availableContainer = available, _lockedContainer = locked };
        return Group(
                "ProfileAvatars",
                Window(
                        "profile",
                        "profile_avatars_title",
                        out var close,
                        Scroll(lists.Gap(16), out var scroll).Size(1080, 560),
                        ActionButton("profile_avatars_apply", Tone.Confirm, out var apply).Named("Apply").Hug()
                    )
                    .OnClose(nameof(ProfileAvatarsViewModel.Close))
                    .At("Close", node => node.With(new BackKeyButton()))
            )
            .With(new Widget(), viewModel)
            .Set<ProfileAvatarsViewModel>(model =>
            {
                // Set looks the model up on the root by its type, so it must come after the With
                // that attaches it.
                model._applyAvatarBtn = apply;
                model._avatarNotAvailableBtn = notAvailable;
                model.scroll = scroll;
            });
    }

    /// <summary>
    /// Serves the grid as the maker of one earned avatar. The Stack is clickable as a whole, so a
    /// press on the portrait selects it, and the check mark and the badge add no buttons of their
    /// own.
    /// </summary>
    private static Node AvailableAvatar()
    {
        var item = Stack(
                Medallion(Icon(out var icon, 120), 150),
                Chip(Tone.Confirm, Icon("check", 34)).Anchor(Place.BottomRight, -4, -4).Named("Selected").Out(out var selected),
                Badge().Named("New").Out(out var isNew)
            )
            .Size(150)
            .Clickable(out var select)
            .Named("EarnedAvatar");
        // The mark and the badge are separate nodes, as an avatar can be new and not selected, or
        // the other way round. Both are built visible, so the view model must set both for each
        // tile.
        return item.With(
            new AvailableAvatarViewModel
            {
                _iconImage = icon,
                _isSelected = selected,
                _isNew = isNew,
                _selectButton = select,
            }
        );
    }

    /// <summary>
    /// A locked avatar has no button, so it can't be selected. The fade and the lock are fixed at
    /// build time, and only the picture is left to the view model.
    /// </summary>
    private static Node LockedAvatar() =>
        Stack(Medallion(Icon(out var icon, 120).Fade(0.45f), 150), Icon("lock", 48).Anchor(Place.BottomRight, -8, -8))
            .Size(150)
            .With(new LockedAvatarViewModel { _iconImage = icon });

    /// <summary>
    /// The region's picture is its only part, so the icon itself carries the view model.
    /// </summary>
    private static Node CompletedRegion() => Icon(out var image, 96).With(new CompletedRegionViewModel { _regionImage = image });

    /// <summary>
    /// Closing and going to the shop are handled apart: BackToPrevious is bound by name, while the
    /// shop button goes as an object into the field of AvatarNotAvailableViewModel. Both view
    /// models must therefore stay on the root.
    /// </summary>
    public static Node AvatarNotAvailable() =>
        Group(
                "ProfileAvatarsNotAvailable",
                Window(
                        "lock",
                        "profile_avatars_how",
                        Icon("train", 120),
                        Paragraph("profile_avatars_how_text").Align(Place.Center).Width(560),
                        ActionButton("profile_avatars_to_shop", Tone.Confirm, out var toShop).Named("ToShop").Hug()
                    )
                    .OnClose(nameof(BackToPreviousStateViewModel.BackToPrevious))
                    .At("Close", close => close.With(new BackKeyButton()))
            )
            .With(new Widget(), new BackToPreviousStateViewModel(), new AvatarNotAvailableViewModel { _gotoBtn = toShop });
}
