/*
 * Builds each listed profile screen by name and asks all its member bindings, inactive nodes
 * included, to check themselves, so a renamed or missing member fails here.
 */
using Quarrin.Content.Screens.Profile;

namespace Quarrin.Tests.Game.Ui.Profile;

public sealed class ProfileScreensTests
{
    public static TheoryData<string> Screens =>
        [
            nameof(LevelScreens.LevelUpWindow),
            nameof(LevelScreens.LevelDescription),
            nameof(LevelScreens.LevelInfo),
            nameof(ProfileScreens.PlayerProfile),
            nameof(ProfileScreens.PlayerProfileInfo),
            nameof(ProfileScreens.ProfileAvatars),
            nameof(ProfileScreens.AvatarNotAvailable),
            nameof(NicknameScreen.PlayerNickName),
        ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryBindingOfAProfileScreenFindsItsMember(string screen)
    {
        using var game = new GameFixture();
        // The screens are spread over several classes of one namespace, so the builder is looked
        // up by name among public methods without parameters. Single fails if no class has it or
        // if two do.
        var build = typeof(LevelScreens)
            .Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(LevelScreens).Namespace)
            .Select(type => type.GetMethod(screen, Type.EmptyTypes))
            .Single(method => method is not null)!;
        var node = (Node)build.Invoke(null, null)!;

        Assert.Empty(node.GetAllInChildren<MemberBinding>(includeInactive: true).SelectMany(binding => binding.Check()));
    }
}
